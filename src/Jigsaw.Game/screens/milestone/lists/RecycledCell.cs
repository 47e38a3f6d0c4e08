namespace Jigsaw.Game.Screens.Milestone;

/// <summary>A cell of a <see cref="RecyclingList"/>. Its object is named after the element that it shows.</summary>
public abstract class RecycledCell : Component
{
    int _index;

    /// <summary>The list that owns the cell.</summary>
    public RecyclingList? WarpContent { private get; set; }

    /// <summary>Setting it moves and renames the cell, and renders it unless the index is negative.</summary>
    public int Index
    {
        get => _index;
        set
        {
            MoveTo(value);
            if (value >= 0)
                WarpContent?.OnInitializeItem?.Invoke(Object, value);
        }
    }

    /// <summary>Work that finishes later compares this with the cell's name, since the cell may show another element by then.</summary>
    public static string NameFor(int index) => index > 9 ? $"{index}" : $"0{index}";

    /// <summary>Takes an index without being rendered.</summary>
    public void MoveTo(int index)
    {
        _index = index;
        Object.Name = NameFor(index);
        if (WarpContent is { } list)
            Object.LocalPosition = list.GetLocalPositionByIndex(index);
    }

    protected override void OnDestroy() => WarpContent = null;
}
