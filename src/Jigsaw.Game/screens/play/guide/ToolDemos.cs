/*
 * Draws the animated cards for the edge step and the two tray steps. A card is a table with
 * pictures on it and rows of explanation below, and its clips address these parts by path, so
 * names in the tree and in the clips must change together. The edge card loops by itself, while
 * the tray card carries two clips that GuideAnimationCtrl starts by name.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>The guide's cards: a small table with its tray, on which a tool is seen at work.</summary>
static class ToolDemos
{
    const float CardWidth = 1200, TableWidth = 1080, TableHeight = 640, TrayHeight = 180;
    /// <summary>
    /// TrayY is (180 - 640) / 2 = -230, which sets the tray on the table's lower edge.
    /// </summary>
    const float PieceSide = 140, PieceStep = 170, TrayY = (TrayHeight - TableHeight) / 2;
    const float ToolSide = 130, Margin = 60;
    /// <summary>
    /// The last of the six pieces starts at 0.65 + 5 * 0.05 = 0.9 and lands at 1.4, inside the
    /// clip's 1.7 seconds.
    /// </summary>
    const float ClipSeconds = 1.7f, PressTime = 0.5f, FlightStart = 0.65f, FlightSeconds = 0.5f, FlightStagger = 0.05f;

    /// <summary>Each piece's colour, and where it lies on the table.</summary>
    static readonly IReadOnlyList<(string Color, Vector2 Place, float Turn)> Pieces =
    [
        ("#7f96f5", new(-390, 170), 12), ("#ffc93c", new(-240, -10), -18), ("#3fd4bd", new(-60, 190), -8),
        ("#f4766b", new(90, 10), 20), ("#b68af0", new(250, 200), -14), ("#6fc8f7", new(400, 20), 8),
    ];

    /// <summary>A frame of edge pieces whose middle fades away, and back.</summary>
    public static SceneObject Edges(string name)
    {
        const float Seconds = 3.2f;
        SceneObject card = Panel(name, (CardWidth, 1060),
            Table(Image("Inner", "demo_inner"), Image("Edges", "demo_edges")),
            Explanation("EdgeQuideText", "icon_frame", "h20", height: 280).At(0, -350));
        // The middle is gone from 1.1 to 2.7 seconds. The clip ends at the alpha it began with, so
        // the loop has no jump.
        var clip = new Clip("Filter", Seconds).Key("Table/Inner", Channel.Alpha, (0, 1), (0.6f, 1), (1.1f, 0), (2.7f, 0), (Seconds, 1));
        return RigPlayer.AddTo(card, new Rig(parts: null, clip), clip.Name, loop: true).Object;
    }

    /// <summary>One button or the other is pressed, and the pieces fly out of the tray or back into it.</summary>
    public static SceneObject InAndOut(string name)
    {
        // The pieces are built lying in the tray, and the clips move them relative to that place.
        SceneObject card = Panel(name, (CardWidth, 1100),
            Table(
            [
                Image("Tray", "well", (TableWidth, TrayHeight)).At(0, TrayY),
                .. Pieces.Select((piece, i) =>
                    Image($"Piece{i}", "piece", PieceSide).Tinted(Color.Parse(piece.Color)).At(TrayX(i), TrayY)),
            ]),
            Explanation("PutOut", "icon_tray_out", "h22", height: 160).At(0, -260),
            Explanation("PutIn", "icon_tray_in", "h21", height: 160).At(0, -425));
        var rig = new Rig(parts: null,
            Flight(GuideAnimationCtrl.PutOutClip, isOut: true), Flight(GuideAnimationCtrl.PutInClip, isOut: false));
        return RigPlayer.AddTo(card, rig).Object.With<GuideAnimationCtrl>();
    }

    /// <summary>
    /// Centres the row on the tray: with six pieces the first is at -2.5 * 170 = -425 and the last
    /// at 425.
    /// </summary>
    static float TrayX(int piece) => (piece - (Pieces.Count - 1) / 2f) * PieceStep;

    static SceneObject Table(params IEnumerable<SceneObject> contents) =>
        Image("Table", "rounded", (TableWidth, TableHeight)).Tinted(Palette.Quiet).Anchored(Anchor.Top, y: -Margin)
            .Containing(contents);

    /// <summary>
    /// The node's name gets "Row" added, which is how Flight finds "PutOutRow" and "PutInRow".
    /// </summary>
    static SceneObject Explanation(string name, string icon, string key, float height) => Node($"{name}Row", (TableWidth, height),
        Heading(name, default, fontSize: 52, key).Aligned(Alignment.MiddleLeft).Stretch(ToolSide + 50, 0, 0, 0),
        Image("Tool", "button_round_on", ToolSide).Anchored(Anchor.Left, ToolSide / 2).Pivoted(Anchor.Center)
            .Containing(Icon("Icon", icon, ToolSide * 0.54f).Tinted(Color.White)));

    /// <summary>
    /// Both directions share one set of keys, and isOut swaps the ends of each flight and the row
    /// that is lit.
    /// </summary>
    static Clip Flight(string name, bool isOut)
    {
        const float Dimmed = 0.35f;
        (string pressed, string other) = isOut ? ("PutOutRow", "PutInRow") : ("PutInRow", "PutOutRow");
        // The button swells until 0.25 seconds, is pressed at 0.5 and is back to full size at
        // 0.75, just after the first piece has left at 0.65.
        Clip clip = new Clip(name, ClipSeconds)
            .Key($"{pressed}/Tool", Channel.Scale, (0, 1), (PressTime - 0.25f, 1.12f), (PressTime, 0.86f), (FlightStart + 0.1f, 1))
            .Key(pressed, Channel.Alpha, (0, Dimmed), (0.2f, 1))
            .Key(other, Channel.Alpha, (0, 1), (0.2f, Dimmed));
        foreach ((int i, (_, Vector2 place, float turn)) in Pieces.Index())
        {
            // The channels take offsets from the tray place. Piece 0 needs -390 + 425 = 35 across
            // and 170 + 230 = 400 up.
            Move(Channel.X, place.X - TrayX(i));
            Move(Channel.Y, place.Y - TrayY);
            Move(Channel.Turn, turn);

            void Move(Channel channel, float onTable)
            {
                float start = FlightStart + i * FlightStagger;
                // Zero is the place in the tray, so flying out runs from 0 to the offset and
                // flying in runs back to 0.
                clip.Key($"Table/Piece{i}", channel, (start, isOut ? 0 : onTable), (start + FlightSeconds, isOut ? onTable : 0));
            }
        }
        return clip;
    }
}
