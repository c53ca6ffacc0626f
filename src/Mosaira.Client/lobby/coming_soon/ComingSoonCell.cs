/*
 * Shows one remaining challenge in a scrolling list, or the text that ends the list, and reports a
 * press to the owning popup. Refresh reads the owner's rows by index and passes stage and value to
 * SetInfo, which clears the cell and then shows stars, a treasure or a place among friends. The
 * value encodes both the kind of challenge and its detail, as Challenges.Find builds it. Stage and
 * value are remembered so that OnButtonEvent can hand them to OnChallange.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

/// <summary>One challenge with the button that leads to its stage, or the row that closes the list.</summary>
public sealed partial class ComingSoonCell : ScrollView
{
    public enum BTN { challange, Max }
    public enum TXT { hide_treasure, treasure, wii, rank, score, button_text, stage_text, stageNum, comingSoon, Max }
    public enum RT { basic_base, star, treasure, ranking, comingSoon, Max }

    /// <summary>
    /// The five empty stars and the five filled ones must keep the same order, because SetStarImg
    /// adds one index to the start of either run.
    /// </summary>
    public enum IMG
    {
        star_empty1, star_empty2, star_empty3, star_empty4, star_empty5, star_1, star_2, star_3, star_gosu, star_dalin,
        gosu_lock, dalin_lock, treasure, btn_star_nor, btn_star_gosu, btn_star_dalin, Max,
    }

    const int ClosingRow = 100;

    int _stage, _type;

    /// <summary>
    /// Searched for among the nodes above, so the cell has to sit inside a PopupComingSoon before
    /// Refresh or a press.
    /// </summary>
    PopupComingSoon m_Owner => Node.FindAbove<PopupComingSoon>()!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        var rows = m_Owner._list;
        // With three rows, indexes 0 to 2 show challenges, 3 shows the closing text, and cells
        // beyond that are blanked.
        if (indexTotal < rows.Count)
            SetInfo(rows[indexTotal].Stage, rows[indexTotal].Value);
        else if (indexTotal == rows.Count)
            SetInfo(-1, ClosingRow);
        else
            HideAllObjects();
    }

    public void SetInfo(int stageNum, int type)
    {
        (_stage, _type) = (stageNum, type);
        Txt(TXT.stageNum).Value = stageNum.ToString();
        Txt(TXT.hide_treasure).Value = "LAST_EPISODE_WAITING_TREASURE".Locale() + " :";
        Txt(TXT.stage_text).Value = "STAGE".Locale();
        Txt(TXT.comingSoon).Value = "LAST_EPISODE_WAITING_DESC".Locale();
        // A cell may still show its previous row, so everything goes off first; the branches below
        // only ever switch things on.
        HideAllObjects();
        Rt(stageNum < 0 ? RT.comingSoon : RT.basic_base).Active = true;
        // The closing row needs nothing more, and its value is not read as a challenge.
        if (stageNum < 0)
            return;

        var isForStar = type < WorldMapController.MostStars;
        // The star challenges have a star on the left of the button, so their caption moves 15 to
        // the right.
        Txt(TXT.button_text).Node.SetAnchoredPosition(isForStar ? 15 : 0, 4);
        if (isForStar)
            SetStarImg(type);
        else if (type == Challenges.Treasure)
            ShowTreasure();
        else if (type > Challenges.Ranking)
            ShowPlace(type - Challenges.Ranking);
    }

    public void SetStarImg(int starCnt)
    {
        Rt(RT.star).Active = true;
        // With 3 stars held, places 0 to 2 get filled stars and places 3 and 4 get empty ones.
        for (var i = 0; i < WorldMapController.MostStars; i++)
            Img((i < starCnt ? IMG.star_1 : IMG.star_empty1) + i).Enabled = true;
        (Img(IMG.gosu_lock).Enabled, Img(IMG.dalin_lock).Enabled) = (starCnt <= StarTotals.NormalStars, true);
        // The button names the star to win next: the normal ones first, then the gosu star, then
        // the dalin star.
        var (star, label) = starCnt switch
        {
            < StarTotals.NormalStars => (IMG.btn_star_nor, "BT_CHALLENGE_3STAR"),
            StarTotals.NormalStars => (IMG.btn_star_gosu, "BT_CHALLENGE_ACE"),
            _ => (IMG.btn_star_dalin, "BT_CHALLENGE_HERO"),
        };
        (Img(star).Enabled, Txt(TXT.button_text).Value) = (true, label.Locale());
    }

    public void HideAllObjects()
    {
        // Covers the slots of every kind of row, including the button's stars and the locks.
        foreach (var layout in m_Rt)
            layout.Active = false;
        foreach (var image in m_Img)
            image.Enabled = false;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        m_Owner.OnChallange?.Invoke(_stage, _type);
    }

    void ShowTreasure()
    {
        (Rt(RT.treasure).Active, Txt(TXT.button_text).Value) = (true, "BT_TREASURE_CONNECT_2".Locale());
        // A stage without static data still gets its row and button, but with a notice for a name;
        // the picture stays hidden, as HideAllObjects left it.
        if (!Statics.Instance.stage.TryGetValue(_stage, out var row))
        {
            // A translated notice, not a developer's note in one language, since a player reads it.
            Txt(TXT.treasure).Value = "TREASURE_UNKNOWN".Locale();
            return;
        }
        Img(IMG.treasure).Enabled = true;
        Img(IMG.treasure).ShowNative(TreasurePiece.Picture(TreasurePiece.OwnArt(row.treasure_item_id)), 0.3f);
        Txt(TXT.treasure).Value = TreasurePiece.NameOf(row.treasure_item_id);
    }

    /// <summary>
    /// The place arrives with the Ranking offset already taken off, so a value of 12 shows as place
    /// 2.
    /// </summary>
    void ShowPlace(int place)
    {
        (Rt(RT.ranking).Active, Txt(TXT.button_text).Value) = (true, "BT_CHALLENGE_FRIEND_SCORE".Locale());
        Txt(TXT.rank).Value = place.ToString();
        // A stage without a stored record, or one without a score, shows 0.
        Txt(TXT.score).Value = Figures.Grouped(Model.Instance.stage_set.GetValueOrDefault($"{_stage}")?.score.IntValue() ?? 0);
        // Wider figures push the suffix right; past three digits both keep the place they had.
        if (place >= 1000)
            return;
        // The suffix is a separate label, so it is moved by hand to follow the number: place 7
        // puts it at -51, 42 at -50 and 123 at -45.
        Txt(TXT.wii).Node.SetAnchoredPosition(place switch { < 10 => -51, < 100 => -50, _ => -45 }, -8);
        Txt(TXT.rank).Node.SetAnchoredPosition(place < 10 ? -65 : -67, -10);
    }
}
