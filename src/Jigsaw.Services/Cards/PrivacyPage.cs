using Jigsaw.Services.Sdk;
using static Jigsaw.Game.UI.Kit.TemplateKit;
using static Jigsaw.Services.Cards.CardParts;

namespace Jigsaw.Services.Cards;

/// <summary>Says what is stored and what deleting removes. It is the only sender of the privacy messages.</summary>
sealed class PrivacyPage(Stage stage, Overlay overlay)
{
    const string Name = "PrivacyPage";

    string receiver = "";
    ModalCard? openPage;

    public void AddCallsTo(ServiceClass view)
    {
        view.On("registCallBackGameObjectName", call => receiver = call.Text(0));
        view.On("openPrivacyWeb", _ => ShowWithActions());
        view.On("closeHtml", _ => stage.Post(() => openPage?.Close()));
    }

    /// <summary>For a link, where nothing in the game listens to the page.</summary>
    public void ShowForReading() => overlay.Show(Name, card => Build(card));

    static SceneObject Build(ModalCard card, params SceneObject[] buttons) => Page(card, "privacy_title",
    [
        Section("privacy", "privacy_stored", Device.DataPath),
        Section("icon_cloud", "privacy_sent"),
        Section("delete", "privacy_deleting"),
    ], buttons);

    void ShowWithActions()
    {
        Send(WebViewTools.OPEN_WEB_STATE, "opened");
        overlay.Show(Name, card => Build(openPage = card,
            HalfButton("email_btn", Palette.Decline, "privacy_email").OnClick(() => Send(WebViewTools.OPEN_EMAIL)),
            HalfButton("delete_btn", Palette.Warning, "privacy_delete").OnClick(AskBeforeDeleting)));
    }

    void AskBeforeDeleting() => overlay.Show("DeleteQuestion", card => Panel("question", (CardWidth, 900),
        Title("title", "privacy_confirm_title"),
        Label("body", (CardTextWidth, 260), key: "privacy_confirm_text"),
        Row(spacing: 48,
            HalfButton("keep_btn", Palette.Decline, "privacy_keep").OnClick(card.Close),
            HalfButton("confirm_btn", Palette.Warning, "privacy_confirm").OnClick(() => Delete(card))).With<SharedLetterSize>()));

    // The question stays, locked, until the game has exited: nothing can be played on the wiped data.
    void Delete(ModalCard question)
    {
        question.ClosesOnBack = false;
        question.Object.Containing(InputLock("lock"));
        Send(WebViewTools.DELETE_PLAYER_DATA);
    }

    void Send(string message, string argument = "") => stage.SendMessage(receiver, message, argument);
}
