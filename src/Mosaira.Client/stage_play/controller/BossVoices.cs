using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.ESoundID;

namespace Mosaira.Client.StagePlay;

/// <summary>Plays one of the two takes of a boss's cry. A voice is numbered like its episode; any other number borrows takes.</summary>
static class BossVoices
{
    const int VoiceCount = 5;

    public static void Hurt(int voice) => Cry(voice, "hurt", boss_type5_hurt_1, boss_type5_hurt_2);

    public static void Die(int voice) => Cry(voice, "dead", boss_type2_dead_1, boss_type3_dead_2);

    public static void Idle(int voice) => Cry(voice, "default", boss_type2_default_1, boss_type3_default_2);

    public static void Laugh(int voice) => Cry(voice, "laugh", boss_type1_laugh_1, boss_type1_laugh_2);

    static void Cry(int voice, string cry, params ESoundID[] borrowed)
    {
        var take = Rng.Range(0, borrowed.Length);
        SoundManager.PlaySoundOneshot(
            voice is >= 1 and <= VoiceCount ? Enum.Parse<ESoundID>($"boss_type{voice}_{cry}_{take + 1}") : borrowed[take]);
    }
}
