namespace Jigsaw.Services.Cards;

/// <summary>The space above every layer of the game in which the services show their cards and pages.</summary>
sealed class Overlay(Stage stage)
{
    public const int SortingLayer = 1000;

    // Cards are drawn at the tablet's size, and shrink on a screen that is too narrow for them.
    const float DesignHeight = 2732;
    const float NarrowestDesignWidth = 1680;

    int shownSoFar;
    int openCards;

    /// <summary>The height of the screen in the units that cards are built in.</summary>
    public static float Height => MathF.Max(DesignHeight, NarrowestDesignWidth * Screen.Size.Y / Screen.Size.X);

    public bool HasCard => openCards > 0;

    /// <summary>Opens a modal card at the start of the next frame, after the callbacks queued so far. Safe on any thread.</summary>
    /// <param name="buildPanel">Makes the panel, and wires its controls to the card.</param>
    /// <param name="closed">Runs exactly once, also when the card could not be built.</param>
    public void Show(string name, Func<ModalCard, SceneObject> buildPanel, Action? closed = null)
    {
        Interlocked.Increment(ref openCards);
        stage.Post(() =>
        {
            // A finger that is down would otherwise go on dragging under the card.
            InputDispatcher.Current.CancelAll();
            SceneObject root = Canvas.CreateRoot(name, Height).SortAt(SortingLayer, ++shownSoFar).Object;
            ModalCard card = root.Add<ModalCard>();
            card.Closed.Add(() => Interlocked.Decrement(ref openCards));
            card.Closed.Add(() => closed?.Invoke());
            try
            {
                root.Containing(TemplateKit.Dimmer(), buildPanel(card));
            }
            catch
            {
                card.Close();
                throw;
            }
        });
    }
}
