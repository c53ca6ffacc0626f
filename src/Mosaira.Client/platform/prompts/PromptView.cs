/*
 * Builds a modal dialog from a prompt and runs one of the prompt's actions when it ends. Present
 * stores the prompt and hands BuildPanel to the template system; BuildPanel collects the message,
 * list, entry and buttons that apply, stacks them downwards and sizes the panel from the sum.
 * Buttons, the cross, a submitted entry and Escape all end in Close, which removes the dialog and
 * then calls the action that belongs to the control.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Shows a plug-in's <see cref="Prompt"/> in the game's look, as tall as its contents need.</summary>
public sealed class PromptView : UIMono, IPromptView
{
    const float PanelWidth = 480, InnerWidth = 424;
    const float TopMargin = 44, BottomMargin = 26, Gap = 8;
    /// <summary>
    /// A card is 4 shorter than the pitch, which leaves the space between rows. RowWidth comes to
    /// 424 - 12 = 412.
    /// </summary>
    const float RowPitch = 54, RowWidth = InnerWidth - 12, ListPadding = 4;
    const float RowButtonWidth = 108;

    /// <summary>Half a row shows that the list scrolls.</summary>
    const float RowsInView = 3.5f, RowsInViewAlone = 4.5f;

    Prompt _prompt = null!;

    public void Present(Prompt prompt)
    {
        // Must be stored before the build, because BuildPanel and the builders it calls read the
        // prompt from this field.
        _prompt = prompt;
        Node.Persistent = true;
        Templates.Build(BuildPanel, Node);
    }

    /// <summary>Late, so that the game does not see the same press once the prompt is gone.</summary>
    protected override void LateUpdate()
    {
        // With several prompts open, only the one that FindAll lists last reacts to Escape, and
        // the key counts as a dismissal.
        if (Input.KeyDown(Key.Escape) && Node.FindAll<PromptView>().Last() == this)
            Close(_prompt.Dismissed);
    }

    [Template(Prompt.TemplatePath)]
    static PromptView Build() => Dialog<PromptView>(Layers.Prompt, Dimmer());

    /// <summary>
    /// Rich text is switched off so that markup in a plug-in's phrase shows as plain characters.
    /// </summary>
    static Node Say(Node node, Phrase phrase) => node.Set<Text>(text => (text.Rich, text.Value) = (false, Spoken(phrase)));

    /// <summary>An argument that is itself a phrase, such as a resident's name, is spoken in the player's language too.</summary>
    static string Spoken(Phrase phrase) => phrase.IsKey
        ? phrase.Text.Locale(phrase.Arguments?.Select(argument => argument is Phrase inner ? Spoken(inner) : argument).ToArray())
        : phrase.Text;

    Node BuildPanel()
    {
        // The message gets less height when a list follows it, 46 instead of 88.
        List<Node> parts = [Say(Paragraph(16, InnerWidth, _prompt.Rows.Count > 0 ? 46 : 88), _prompt.Message)];
        if (_prompt.Rows.Count > 0)
            parts.Add(BuildList());
        if (_prompt.Entry is { } entry)
            parts.Add(BuildEntry(entry));
        if (_prompt.Buttons.Count > 0)
            parts.Add(BuildButtons());

        // Holds the distance from the panel's upper edge to the next part. Parts are placed by
        // their centre, hence the half height. A lone message 88 high sits at -(44 + 44) = -88 and
        // moves top to 44 + 88 + 8 = 140, which gives a panel of 140 - 8 + 26 = 158.
        var top = TopMargin;
        foreach (var part in parts)
        {
            part.Anchor(0.5f, 1).At(0, -top - part.SizeDelta.Y / 2);
            top += part.SizeDelta.Y + Gap;
        }
        // The cross and the title ribbon join the parts after the loop, so they take no room in
        // the stack.
        var cross = GlyphButton(null, "close", Tone.Stop, 44).Anchor(1, 1).At(-10, -10).Named("prompt_close");
        parts.Add(Say(Ribbon(null, 340), _prompt.Title));
        parts.Add(Closing(cross, _prompt.Dismissed));
        return Panel(PanelWidth, top - Gap + BottomMargin, [.. parts]).At(0, -12).PopIn(PlayOpenPopup_small);
    }

    Node BuildList()
    {
        // Two rows give 2 * 54 = 108. Ten rows are capped at 4.5 * 54 = 243 when the list has
        // neither entry nor buttons below it, otherwise at 3.5 * 54 = 189.
        var height = MathF.Min(_prompt.Rows.Count, _prompt is { Entry: null, Buttons: [] } ? RowsInViewAlone : RowsInView) * RowPitch;
        var list = ScrollArea<ScrollRect>(InnerWidth, height);
        // The content keeps the full length of all rows while the scroll area shows only the
        // capped height. Row centres lie at -27, -81, -135 and so on.
        list.Content.Sized(InnerWidth, _prompt.Rows.Count * RowPitch)
            .With(_prompt.Rows.Select((row, index) => BuildRow(row).Anchor(0.5f, 1).At(0, -(index + 0.5f) * RowPitch)));
        return Well(InnerWidth, height + 2 * ListPadding, list.Node);
    }

    Node BuildRow(PromptRow row)
    {
        // endX is (412 - 108) / 2 - 8 = 144, so the right column ends at 198, 8 inside the card's
        // edge at 206. The label spans -150 to 86 and stops 4 short of that column; a change to
        // one width has to be matched in the others.
        const float labelX = -32, labelWidth = 236, endX = (RowWidth - RowButtonWidth) / 2 - 8;
        // With progress the label moves up from 1 to 9 to make room for the bar beneath it.
        var card = Card(RowWidth, RowPitch - 4, Say(Label(17, labelWidth).AlignLeft(), row.Label).At(labelX, row.Progress == null ? 1 : 9));
        if (row.Picture != null)
            card.With(Icon(38, row.Picture).At(28 - RowWidth / 2, 1));
        if (row.Progress is { } progress)
            card.With(BuildBar(labelWidth, progress).At(labelX, -10));
        if (row.Detail != null)
            card.With(Say(Label(18, RowButtonWidth - 8).AlignRight().Tint(Theme.Accent), row.Detail).At(endX, 1));
        if (row.Button != null)
            card.With(BuildButton(row.Button, RowButtonWidth, 38).At(endX, 1));
        return card;
    }

    static Node BuildBar(float width, float progress)
    {
        const float height = 14;
        var gauge = Gauge(null, width, height);
        var bar = gauge.Children[0];
        // A small progress still shows a bar as wide as it is high: 0.01 gives 14, not about 2.
        // Zero hides the bar altogether.
        bar.Sized(MathF.Max(height, bar.SizeDelta.X * progress), bar.SizeDelta.Y).Active = progress > 0;
        return gauge;
    }

    Node BuildEntry(PromptEntry entry)
    {
        var box = InputBox(null, 280, 40).Named("prompt_entry").Ref(out InputField field);
        field.CharacterLimit = entry.CharacterLimit;
        Say(field.Placeholder!.Node, entry.Hint);
        var submit = Say(TextButton(null, null, Tone.Go, 136, 44), entry.ButtonLabel).Named("prompt_submit");
        // Submitting from the field clicks the button, so both ways pass through the same check
        // below.
        field.Submitted += submit.Get<Button>().Click;
        submit.Get<Button>().Clicked += () =>
        {
            // Text of nothing but white space keeps the prompt open and returns the player to the
            // field; other text is passed on trimmed.
            if (field.Value.Trim() is { Length: > 0 } text)
                Close(() => entry.Submitted(text));
            else
                field.BeginEdit();
        };
        return Group(box.At(-72, 0), submit.At(144, 0)).Sized(InnerWidth, 44);
    }

    Node BuildButtons()
    {
        const float height = 48;
        // Solves n * width + (n - 1) * Gap = InnerWidth, capped at 160. Three buttons get 432 / 3
        // - 8 = 136, and 3 * 136 + 2 * 8 is 424 again; two would get 208 and are held to 160.
        var width = MathF.Min(160, (InnerWidth + Gap) / _prompt.Buttons.Count - Gap);
        return Group(Row(Gap, [.. _prompt.Buttons.Select(button => BuildButton(button, width, height))])).Sized(InnerWidth, height);
    }

    /// <summary>
    /// Used for row buttons as well, so pressing one in the list also ends the prompt.
    /// </summary>
    Node BuildButton(PromptButton button, float width, float height) => Closing(
        Say(TextButton(null, null, button.IsPrimary ? Tone.Go : Tone.Quiet, width, height), button.Label).Named(button.Name),
        button.Pressed);

    Node Closing(Node button, Action? then) => button.Set<Button>(widget => widget.Clicked += () => Close(then));

    void Close(Action? then)
    {
        SoundManager.PlaySoundOneshot(ESoundID.common_bt);
        // The dialog goes before the action runs, so an action that throws or presents another
        // prompt does not leave this one behind. A null action just closes.
        Node.Destroy();
        then?.Invoke();
    }
}
