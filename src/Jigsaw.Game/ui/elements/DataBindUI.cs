namespace Jigsaw.Game.UI.Elements;

/// <summary>An element that shows a record. The record lists it under the element's class, even while it is parked.</summary>
public abstract class DataBindUI<D> : UIElementBase where D : DataProto<D>
{
    public D? Data { get; private set; }

    public Image? MainImage { get; protected set; }

    public virtual Sprite? MainTexture
    {
        set
        {
            if (MainImage is null)
                Log.Error($"MainImage is null, Name {UITransform?.Name} Type {GetType().Name}");
            MainImage?.Sprite = value;
        }
    }

    public virtual void BindData(D? data)
    {
        if (data == Data)
            return;
        UnbindData();
        Data = data;
        if (data is not null)
            Enlist(data);
    }

    public virtual void UnbindData()
    {
        if (Data is not { } data)
            return;
        Data = null;
        Delist(data);
    }

    private protected virtual void Enlist(D data) => data.AddUIInstance(this);

    private protected virtual void Delist(D data) => data.RemoveUIInstance(this);
}

/// <summary>An element of the operator <typeparamref name="P"/>. The record lists it under that operator until it is parked.</summary>
public abstract class DataBindUI<D, P> : DataBindUI<D> where D : DataProto<D> where P : Operator
{
    public P? AttachedUI => AllUIOperator.Instance.GetUIOperator<P>();

    public override void CacheAndHide()
    {
        UnbindData();
        base.CacheAndHide();
    }

    public override void Dispose()
    {
        UnbindData();
        base.Dispose();
    }

    private protected override void Enlist(D data) => data.AddUIInstance(this);

    private protected override void Delist(D data) => data.RemoveUIInstance(this);
}
