/*
 * Sells a lucky box and opens it in the same popup. SetInfo shows the intro, and Buy checks the
 * funds, switches to the result view and starts RequestRewardAsync. That routine pays if no box is
 * owned, and the server's answers run through OnPaymentLuckyBox and OnRewardLuckybox, which set
 * the flags the routine waits for. Retry then leads back to the intro.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Shop;

/// <summary>A box bought before a stage and opened at once; the server draws the prize. It sends its own requests.</summary>
public sealed partial class PopupLuckyBox : UIPopup
{
    public enum UiState { None, Intro, Result }
    public enum TXT { item_name, retry, description, discount, Max }
    public enum RT { result, intro, Max }
    public enum BTN { exit, retry, buy, Max }

    const string OpenState = "luckyBox02Open", RegenState = "luckyBox03Regen", BoomState = "01Boom";
    const float PrizeScale = 1.5f;

    Node container = null!;
    Animator luckyboxAnimator = null!, luckyboxEffector = null!;
    Image rewardItem = null!;
    /// <summary>
    /// rewardDone ends the routine's wait whatever the outcome, rewardSucceed holds that outcome,
    /// and isRewarding blocks the exit in the meantime.
    /// </summary>
    bool rewardDone, rewardSucceed, isRewarding;
    int luckyboxPackageID = -1;

    /// <summary>
    /// Built from the model at each use, so it gives the new prize only after the luckybox request
    /// has been answered.
    /// </summary>
    static RewardData Prize => new(Model.Instance.luckybox_reward?.item_ids);

    /// <summary>
    /// Takes the first available package. On false the package is null, and callers close the
    /// popup.
    /// </summary>
    public static bool TryGetLuckyBoxPackage([NotNullWhen(true)] out ItemPackage? luckyboxPackage)
    {
        var packages = ItemPackage.GetAvailablePackages(ItemPackage.Category.item, CItem.ITEM_LUCKYBOX.IntValue(), false);
        luckyboxPackage = packages.FirstOrDefault();
        if (luckyboxPackage is null)
            QlmDebug.LogWarning($"Can not find availablePackages [{string.Join(", ", packages.Select(package => package.id))}]");
        return luckyboxPackage is not null;
    }

    public static int GetLuckyboxCount() => Model.CountOf(CItem.ITEM_LUCKYBOX);

    /// <summary>
    /// Without a package there is nothing to sell, so the popup closes in either state. Otherwise
    /// the id for the payment is refreshed first.
    /// </summary>
    public void SetInfo(UiState state)
    {
        if (!TryGetLuckyBoxPackage(out var package))
        {
            Close();
            return;
        }
        luckyboxPackageID = package.id;
        if (state == UiState.Intro)
            ShowIntro(package);
        else if (state == UiState.Result)
            ShowOpening();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.buy:
                Buy();
                break;
            case BTN.retry:
                // ShowIntro plays no clip itself, so the box is put back together here as the
                // intro returns.
                luckyboxAnimator.Play(RegenState);
                SetInfo(UiState.Intro);
                break;
            case BTN.exit when !isRewarding:
                Close();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    protected override void Activated() => container.SlideDown();

    static void Close() => PopupManager.Instance.ClosePopup(PopupManager.ID.LuckyBox);

    void ShowIntro(ItemPackage package)
    {
        (Rt(RT.intro).Active, Rt(RT.result).Active) = (true, false);
        // The format writes the sign out: 20 gives "+20%" and -20 gives "-20%".
        Txt(TXT.discount).ShowTag(package.dc_percent != 0, $"{package.dc_percent:+0;-0}%");
        // A box without a price keeps the tag it had.
        if (package.coin > 0 || package.cash > 0)
            Btn(BTN.buy).Price().Show(package, preferCoins: true);
        Txt(TXT.description).Value = "ITEM_LUCKYBOX_DESC".Locale();
        // Removes the last prize so that it cannot show up in the next opening.
        rewardItem.Sprite = null;
        rewardItem.Node.Active = luckyboxEffector.Node.Active = false;
    }

    void ShowOpening()
    {
        (Rt(RT.intro).Active, Rt(RT.result).Active) = (false, true);
        Txt(TXT.retry).Value = "BT_OK".Locale();
        Txt(TXT.item_name).Value = "";
        // Stays hidden until a prize has arrived; RequestRewardAsync brings it back.
        Btn(BTN.retry).Node.Active = false;
        luckyboxAnimator.Play(OpenState);
        luckyboxEffector.Node.Active = true;
        luckyboxEffector.Play(BoomState);
    }

    void Buy()
    {
        // The count is tested first, so a player who already owns a box opens it without any check
        // of funds.
        if (!TryGetLuckyBoxPackage(out var package))
            Close();
        else if (GetLuckyboxCount() == 0 && MissingCurrency(package) is { } missing)
            MetaGameController.instance.ShowPopupNoCoin(missing);
        else
        {
            SetInfo(UiState.Result);
            StartRoutine(RequestRewardAsync());
        }
    }

    /// <summary>
    /// Null means that the price can be paid; a balance equal to the price is enough. If both
    /// currencies are short, coins are reported.
    /// </summary>
    static ERewardType? MissingCurrency(ItemPackage package) =>
        Model.Instance.user_attr.GetCoin() < package.coin ? ERewardType.COIN
        : Model.Instance.user_attr.GetCash() < package.cash ? ERewardType.CASH
        : null;

    IEnumerator RequestRewardAsync()
    {
        (rewardDone, rewardSucceed, isRewarding) = (false, false, true);
        Btn(BTN.exit).Node.Active = false;
        // An owned box needs no payment, so the payment step is reported as done and the draw
        // follows directly.
        if (GetLuckyboxCount() == 0)
            Server.Instance.payment_package(OnPaymentLuckyBox, luckyboxPackageID, Server.SHOPTYPE_STAGE_READY, 1);
        else
            OnPaymentLuckyBox(true);
        SoundManager.PlaySoundOneshot(ESoundID.effect_giftbox_open);
        // The fixed wait gives the opening clip time to play, and the second wait covers a slow
        // server. An answer after 0.3 seconds still reveals the name at about one second, one
        // after 2.5 seconds at about 2.5.
        yield return CoroutineStarter.WaitFor1000ms;
        yield return Wait.Until(() => rewardDone);

        // After a failure the name stays empty and only the exit returns.
        if (rewardSucceed)
        {
            Txt(TXT.item_name).Value = Prize.GetItemTitle();
            Btn(BTN.retry).Node.Active = true;
        }
        isRewarding = false;
        Btn(BTN.exit).Node.Active = true;
    }

    /// <summary>
    /// A failed payment still goes through OnRewardLuckybox, because without rewardDone the routine
    /// would wait forever.
    /// </summary>
    void OnPaymentLuckyBox(bool succeed)
    {
        if (succeed)
            Server.Instance.luckybox(OnRewardLuckybox, CItem.ITEM_LUCKYBOX.IntValue());
        else
            OnRewardLuckybox(false);
    }

    void OnRewardLuckybox(bool succeed)
    {
        if (succeed)
        {
            rewardItem.ShowNative(Prize.GetSprite(RewardData.RewardSize.Normal));
            // The size is multiplied and not set, so this has to follow ShowNative: a width of 80
            // becomes 120.
            rewardItem.Node.Size *= PrizeScale;
            // An early answer does not spoil the opening, since the riser around the image has
            // scale 0 until BurstAt.
            rewardItem.Node.Active = true;
        }
        (rewardDone, rewardSucceed) = (true, succeed);
    }
}
