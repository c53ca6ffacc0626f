using Mosaira.Client.Networking;
using Mosaira.Runtime.Typography;

namespace Mosaira.Client.Foundation;

public partial class UIMono
{
    public const string m_NotoFont = "Font/NotoCJK";

    /// <summary>
    /// Hands the texts set in a system face over to the shared font, whose CJK forms follow the user's language.
    /// Texts notice a change of their glyph pages by themselves, so nothing needs rebuilding here.
    /// </summary>
    public void SetLanguage()
    {
        Fonts.Language = GameConfig.GetUserLanguage();
        foreach (var text in m_Txt)
        {
            if (text is not null && text.FontFamily.StartsWith('S'))
                text.FontFamily = m_NotoFont;
        }
    }
}
