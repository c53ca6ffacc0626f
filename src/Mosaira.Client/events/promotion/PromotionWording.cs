using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Events;

/// <summary>The texts about one campaign reward.</summary>
/// <param name="giver">The app whose reward it is.</param>
/// <param name="named">The app that the texts speak of.</param>
sealed class PromotionWording(ServerStatic.XpromoData promo, ServerStatic.XpromoApp giver, ServerStatic.XpromoApp named)
{
    public string Title => $"{RewardName} x{Amount}";

    string RewardName => Text($"XP_REWARD_NAME_{giver.name}_{promo.reward_key}".ToUpperInvariant());
    string Amount => promo.reward_value.Grouped();

    public string Fill(string? key) => Text(key)
        .Replace("[xp_app_name]", Text($"XP_APPNAME_{named.name}".ToUpperInvariant()))
        .Replace("[xp_reward_name]", RewardName)
        .Replace("[xp_reward_value]", Amount)
        .Replace("[xp_rqre_value]", $"{promo.rqre_value}");

    static string Text(string? key) => Statics.Instance.locale?.GetText(key) ?? key ?? "";
}
