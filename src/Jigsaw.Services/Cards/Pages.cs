/*
 * Builds the reading-only cards from icons and text keys and hands each to the overlay, which
 * opens it at the start of the next frame, so a call returns before its card exists.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;
using static Jigsaw.Services.Cards.CardParts;

namespace Jigsaw.Services.Cards;

/// <summary>The pages and notices that only need reading.</summary>
sealed class Pages(Overlay overlay)
{
    public void ShowHelp() => overlay.Show("HelpPage", card => Page(card, "help_title",
    [
        Section("icon_piece", "help_pieces"),
        Section("icon_zoom", "help_controls"),
        Section("icon_bulb", "help_tools"),
        Section("icon_star", "help_rewards"),
    ]));

    public void ShowTerms() => overlay.Show("TermsPage", card => Page(card, "terms_title",
    [
        Section("icon_piece", "terms_playing"),
        Section("icon_person", "terms_progress"),
    ]));

    /// <summary>
    /// The button closes the card it was built with, so of several stacked notices each OK removes
    /// its own.
    /// </summary>
    public void ShowNotice(string icon, string key) => overlay.Show("NoticeCard", card => Panel("notice", (CardWidth, 860),
        Icon("icon", icon, side: 160).Tinted(Palette.Gold),
        Label("body", (CardTextWidth, 240), key: key),
        Button("ok_btn", Palette.Confirm, "z_OK").OnClick(card.Close)));
}
