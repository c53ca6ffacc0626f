using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.StagePlay;

/// <summary>The two harder levels of a stage: ace, which earns the diamond, and hero, which earns the ruby.</summary>
static class StageLevels
{
    public const int PlainStars = 3, DiamondStars = 4, RubyStars = 5;

    public static string Name(StageMode level) =>
        (level switch { StageMode.NORMAL => "BT_LEVEL_NORMAL", StageMode.GOSU => "BT_LEVEL_ACE", _ => "BT_LEVEL_HERO" }).Locale();

    /// <summary>How much the first clear of a harder level pays, as it is written beside the gem.</summary>
    public static string FirstReward(StageMode level)
    {
        var key = level == StageMode.GOSU ? "stage_clear_reward_hard" : "stage_clear_reward_very_hard";
        return $"x{new RewardData(Statics.SystemText(key)).reward_count}";
    }

    /// <summary>Shows an earned diamond or ruby at rest, without the flourish of winning it.</summary>
    public static void ShowAtRest(Node gem)
    {
        gem.Active = true;
        gem.Get<Animator>().Play($"{gem.Name}_idle");
        ShowFlourish(gem, false);
    }

    public static void ShowFlourish(Node gem, bool shown) => gem.FindChild(ResultWidgets.Flourish)!.Active = shown;
}
