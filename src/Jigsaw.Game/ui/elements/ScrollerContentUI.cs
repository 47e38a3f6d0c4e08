namespace Jigsaw.Game.UI.Elements;

/// <summary>An item of a scrolling list, which places itself by its index.</summary>
public abstract class ScrollerContentUI<D> : DataBindUI<D> where D : DataProto<D>
{
    public Image ButtonImage { get; protected set; } = null!;

    public Label TitleText { get; protected set; } = null!;

    public virtual void UpdateUI(D? data, int index)
    {
        BindData(data);
        SetPos(index);
    }

    public abstract void SetPos(int index);
}

/// <summary>An item of the scrolling list of the operator <typeparamref name="P"/>.</summary>
public abstract class ScrollerContentUI<D, P> : DataBindUI<D, P> where D : DataProto<D> where P : Operator
{
    public Image ButtonImage { get; protected set; } = null!;

    public Label TitleText { get; protected set; } = null!;

    public virtual void UpdateUI(D? data, int index)
    {
        BindData(data);
        SetPos(index);
    }

    public abstract void SetPos(int index);
}
