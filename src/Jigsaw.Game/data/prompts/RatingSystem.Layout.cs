/*
 * Builds the contents of the rating prompt and of the offer of help, and keeps the stars in step
 * with the chosen rate. `Initialize` passes `RatingLayout` and `HelpLayout` to the popup requests.
 * A tap on a star reaches `OnStarClicked`, which calls `ShowRate`; the submit button leads to
 * `OnRate`, and the link under either panel to `OnNextTime`. `ShowRate` needs the stars and the
 * button, so `RatingLayout` must have run before it.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.Data.Prompts;

public sealed partial class RatingSystem
{
    /// <summary>
    /// The row is centred with `k - 2` in `RatingLayout`, which fits five stars only; change both
    /// together.
    /// </summary>
    const int StarCount = 5;
    const string StarOff = "#414769";
    const string StarOn = "#ffeb42";
    const string SubmitOff = "#969696";
    const string SubmitOn = "#0bcb79";

    public static string BUTTON_WHITE => ButtonConfig.BUTTON_WHITE;

    public ButtonPro[] Stars { get; } = new ButtonPro[StarCount];

    public ButtonPro RateButton { get; private set; } = null!;

    static float ContentWidth => Popups.CustomStandardWidth;

    static Vector2 ButtonSize => ContentWidth * new Vector2(0.5636f, 0.1368f);

    /// <summary>
    /// The same point serves as pivot and anchor, so a position is an offset from that edge or
    /// corner of the parent.
    /// </summary>
    static ButtonPro AddButton(SceneObject parent, Vector2 anchor, Vector2 size, Vector2 position, string sprite, Action action)
    {
        SceneObject node = AddUIButtonOnChild(parent, out ButtonPro button, pivot: anchor, anchor);
        (node.SizeDelta, node.AnchoredPosition) = (size, position);
        SetSprite(button, sprite);
        RegistEvent(button, action);
        return button;
    }

    /// <summary>A label that hangs from a point of its parent.</summary>
    static Label Hang(SceneObject parent, Vector2 anchor, float y = 0)
    {
        Label label = AddUIElementOnChild<Label>(parent, anchor, Anchor.Top);
        SetAnchorPos(label, 0, y);
        return label;
    }

    SceneObject RatingLayout()
    {
        SceneObject content = Popups.GeneratePanel(0.7f);
        float star = 0.1288f * ContentWidth, gap = 0.0333f * ContentWidth, letter = 0.05f * content.Size.Y;
        SetTextByIDAndHeight(Hang(content, new(0.5f, 0.95f)), TextUtility.RATING_COMMENTARY, letter, Popups.CommentaryColor);
        for (int k = 0; k < StarCount; k++)
        {
            // Star 2 sits in the middle. At a content width of 1000 a star is 128.8 wide and the
            // gap 33.3, which puts the centres at -324.2, -162.1, 0, 162.1 and 324.2.
            Stars[k] = AddButton(content, Anchor.Top, new(star), new((k - 2) * (star + gap), -1.8f * star), "star", OnStarClicked);
            // `OnStarClicked` parses this name and adds one, so "0" means one star. Any other name
            // would break the choice.
            Stars[k].Object.Name = $"{k}";
        }

        RateButton = AddButton(content, Anchor.Top, ButtonSize, new(0, -4 * star), BUTTON_WHITE, OnRate);
        AddTextByID(RateButton, TextUtility.SUBMIT, Color.White, heightRatio: 0.4f);
        // Measured from the top of the button: its height plus a gap puts the link just below it.
        MakeNextTimeLink(Hang(RateButton.Object, Anchor.Top, -gap - ButtonSize.Y), letter);
        return content;
    }

    SceneObject HelpLayout()
    {
        SceneObject content = Popups.GeneratePanel(0.3f);
        Label title = Hang(content, Anchor.Top);
        title.Font = Font.Bold;
        SetTextByIDAndWidth(title, TextUtility.HELPSHIFT_TITLE, 0.8f * ContentWidth, Popups.TitleColor);
        ButtonPro help = AddButton(content, Anchor.Bottom, ButtonSize, new(0, 0.3f * ButtonSize.Y), BUTTON_WHITE, OnJumpHelpShift);
        AddTextByID(help, TextUtility.OK, Color.White, heightRatio: 0.4f);
        SetColor(help, ButtonConfig.CONFIRM_COLOR);
        // The label's top is pinned to the panel's bottom edge, so the link lies below the panel.
        MakeNextTimeLink(Hang(content, Anchor.Bottom), 0.3f * ButtonSize.Y);
        return content;
    }

    void MakeNextTimeLink(Label label, float letterHeight)
    {
        SetTextByIDAndHeight(label, TextUtility.NEXT_TIME, letterHeight, Popups.CommentaryColor);
        RegistEvent(AddUIButton(label), OnNextTime);
    }

    void ShowRate(int stars)
    {
        CurrentRate = stars;
        // A rate of 3 lights stars 0 to 2 and dims 3 and 4; 0 dims the whole row and disables the
        // submit button.
        for (int k = 0; k < StarCount; k++)
            SetColor(Stars[k], k < stars ? StarOn : StarOff);
        RateButton.Interactable = stars > 0;
        // Turning off takes no time, so a prompt opened again does not fade out from its last
        // colour.
        TweenUtility.DoColorTween(RateButton.Target!, stars > 0 ? SubmitOn : SubmitOff, stars > 0 ? 0.1f : 0, curve: Ease.Linear);
    }
}
