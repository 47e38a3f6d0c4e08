namespace Jigsaw.Game.Pending;

public sealed class ResourcesManager : MonoSingleton<ResourcesManager>
{
    public bool GDPROver { get; set; }
}
