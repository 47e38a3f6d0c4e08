/*
 * Builds a button that switches between green and red, and a clipped list of 40 rows that scrolls
 * vertically. Create lays out the scene, and Box makes each part as an image with a label over it.
 */
namespace Jigsaw.SampleWindow;

/// <summary>A button and a list, which show that the window draws and takes input.</summary>
public static class SampleScene
{
    const float DesignHeight = 1920, Width = 860, RowHeight = 170, RowGap = 20;
    const int RowCount = 40;

    static readonly Color Green = Color.Parse("#0acb77"), Blue = Color.Parse("#4864cb"), Red = Color.Parse("#cb4848");

    public static void Create()
    {
        SceneObject root = Canvas.CreateRoot("sample", DesignHeight).Object;
        Image face = Box("button", root, new(0, 700), new(Width, 300), Green, "Click me");
        face.Object.Add<Button>().Clicked.Add(() => face.Color = face.Color == Green ? Red : Green);

        SceneObject list = Box("list", root, new(0, -200), new(Width, 1300), Color.Clear).Object;
        list.Add<RectClip>();
        var rows = new SceneObject("rows", list) { Pivot = new(0.5f, 1), Size = new(Width, RowCount * (RowHeight + RowGap)) };
        list.Add(new ScrollView { Content = rows, Horizontal = false }).VerticalPosition = 1;
        for (int i = 0; i < RowCount; i++)
        {
            // The rows fill 40 × 190 = 7600 units, so the first centre is at (7600 − 170) / 2 =
            // 3715 and the next 190 lower.
            var centre = new Vector2(0, (rows.Size.Y - RowHeight) / 2 - i * (RowHeight + RowGap));
            Box($"row{i}", rows, centre, new(Width, RowHeight), Color.Lerp(Blue, Red, i % 5 / 4f), $"Row {i + 1}");
        }
    }

    static Image Box(string name, SceneObject parent, Vector2 centre, Vector2 size, Color color, string text = "")
    {
        var box = new SceneObject(name, parent) { Size = size, AnchoredPosition = centre };
        // The label lets presses through, or it would keep them from the button beneath.
        new SceneObject("text", box) { Size = size }.Add(new Label { Text = text, FontSize = 64, CatchesPresses = false });
        return box.Add(new Image { Color = color });
    }
}
