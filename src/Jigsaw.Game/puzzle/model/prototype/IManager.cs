namespace Jigsaw.Game.Puzzle.Model.Prototype;

/// <summary>A base for managers that are set up once and then driven by their owner.</summary>
public abstract class IManager
{
    bool mIsInit;

    public bool IsInit => mIsInit;

    public void InitEnd() => mIsInit = true;

    public abstract void Init();
    public virtual void Update() { }
    public virtual void OnApplicationPause(bool pause) { }
    public virtual void OnDestory() { }
}
