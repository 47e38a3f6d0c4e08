/*
 * Checks the two kinds of single-instance service: those that live as components in the scene and
 * plain objects. The small services at the end record or provoke what happens during set-up. The
 * tests ask for instances in different states, such as during set-up, after destruction or from
 * several threads, and compare what they get.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_service_is_made_once_under_the_holder_and_can_ask_for_itself()
    {
        Service service = Service.GetInstance();

        Assert.Same(service, Service.GetInstance());
        // One entry, equal to the service, shows that asking during Init gives the same object
        // without starting a second set-up.
        Assert.Equal([service], service.SeenByInit);
        Assert.Equal("MonoSingleton/Service", service.Object.FullPath);
    }

    [Fact]
    public void A_service_in_the_scene_is_adopted_and_a_second_one_is_destroyed()
    {
        Service first = new SceneObject("first").Add<Service>();
        Service second = new SceneObject("second").Add<Service>();
        // The extra service is checked after a step of the game, not straight after it was added.
        game.Step();

        Assert.Same(first, Service.GetInstance());
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_service_that_is_being_destroyed_is_replaced_at_once()
    {
        Service old = Service.GetInstance();
        old.DestroySelf();

        // Asked for before the next step, while the old one is on its way out. The step then shows
        // that its end doesn't clear the new one.
        Service fresh = Service.GetInstance();
        game.Step();

        Assert.NotSame(old, fresh);
        Assert.Same(fresh, Service.GetInstance());
    }

    [Fact]
    public void A_failing_set_up_reaches_the_caller()
    {
        Assert.Throws<DivideByZeroException>(FailingService.GetInstance);
        // The exception is logged as well as thrown.
        game.Log.ExpectError(nameof(DivideByZeroException));
    }

    [Fact]
    public void A_plain_service_is_initialised_once_whoever_asks_and_again_after_disposal()
    {
        // Sixteen requests may run on several threads, yet must give one object with one
        // initialisation.
        PlainService service = Assert.Single(ParallelEnumerable.Range(0, 16).Select(_ => PlainService.Instance).Distinct());
        Assert.Equal(1, service.Initialisations);

        service.Dispose();

        // Disposal keeps the object, and the next request initialises it again, so the count goes
        // to 2.
        Assert.Same(service, PlainService.Instance);
        Assert.Equal(2, service.Initialisations);
    }

    [Fact]
    public void A_plain_service_needs_its_private_constructor() =>
        Assert.Contains("must have only one constructor", Assert.Throws<InvalidOperationException>(() => OpenService.Instance).Message);

    sealed class Service : MonoSingleton<Service>
    {
        public List<Service> SeenByInit { get; } = [];

        protected override void Init() => SeenByInit.Add(GetInstance());
    }

    sealed class FailingService : MonoSingleton<FailingService>
    {
        protected override void Init() => throw new DivideByZeroException();
    }

    sealed class PlainService : SingleInstanceMode<PlainService>
    {
        PlainService() { }

        public int Initialisations { get; private set; }

        /// <summary>
        /// Goes through Instance on purpose: during initialisation it must already return this
        /// object, neither recursing nor blocking.
        /// </summary>
        protected override void Initialize() => Instance.Initialisations++;
    }

    /// <summary>
    /// Has the implicit public constructor, which the base class refuses.
    /// </summary>
    sealed class OpenService : SingleInstanceMode<OpenService>;
}
