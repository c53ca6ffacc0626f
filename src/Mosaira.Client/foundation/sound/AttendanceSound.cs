using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>Lets the attendance popup's animation sound its stamp.</summary>
public sealed class AttendanceSound : Component
{
    public void PlayAttendStempSound() => SoundManager.PlaySoundOneshot(ESoundID.attendance_stamp);
}
