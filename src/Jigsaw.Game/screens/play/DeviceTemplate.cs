namespace Jigsaw.Game.Screens.Play;

/// <summary>
/// A screen with a tablet and a phone layout. Both are drawn in the tablet's units; the phone has more height to fill.
/// </summary>
abstract class DeviceTemplate(bool isPhone)
{
    protected bool IsPhone => isPhone;

    /// <summary>How much larger lettering and controls are drawn for the phone, whose screen is so much narrower.</summary>
    protected float Zoom => Pick(1, 1.35f);

    protected abstract SceneObject Build();

    /// <summary>The layout in its device's own units.</summary>
    protected SceneObject Make() => Build().Resized(Pick(1, TemplateResizing.PhoneShare));

    protected T Pick<T>(T tablet, T phone) => isPhone ? phone : tablet;

    /// <summary>Centres a part this far below the top of the screen.</summary>
    protected SceneObject Below(float tablet, float phone, SceneObject part) =>
        part.Anchored(Anchor.Top, y: -Pick(tablet, phone)).Pivoted(Anchor.Center);
}
