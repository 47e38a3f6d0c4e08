/*
 * Each setter passes its value to the emitters found under the object. The list is gathered on
 * first use and kept, so emitters added later are not reached.
 */
namespace Jigsaw.Game.UI.Widgets;

/// <summary>Starts, stops and sorts all the emitters of one particle effect.</summary>
public sealed class ParticleController : Component
{
    [NotCopied]
    ParticleEmitter[]? particles;

    public IReadOnlyList<ParticleEmitter> Particles => particles ??= [.. Object.GetAllInChildren<ParticleEmitter>()];

    public bool Active
    {
        set
        {
            Object.Active = value;
            ForEach(emitter => emitter.Emitting = value);
        }
    }

    public LayerPriority Layer
    {
        set => ForEach(emitter => emitter.Order = emitter.Order.GetValueOrDefault() with { Layer = (int)value });
    }

    public int SortingOrder
    {
        set => ForEach(emitter => emitter.Order = emitter.Order.GetValueOrDefault() with { Order = value });
    }

    protected override void OnEnable()
    {
        // An unfilled list means that no setter has run yet: the first enabling starts the effect,
        // and later ones leave emission as it was set.
        if (particles is null)
            Active = true;
    }

    void ForEach(Action<ParticleEmitter> change)
    {
        foreach (ParticleEmitter emitter in Particles)
            change(emitter);
    }
}
