/*
 * Builds the options card of the settings screen: a tab bar above three panels that fill the same
 * area. Tabs, ShapePanel and BackgroundPanel each make a ToggleGroup on their row and put the
 * toggles in it; Choice builds the labelled tiles for the first two. Tabs and the panel methods
 * also attach the Ctrl objects through which the views reach their toggles and switches, so names
 * and numbers set here must match what those views look up.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;
using static Jigsaw.Game.UI.Kit.TemplateResizing;

namespace Jigsaw.Game.Screens.Play.Settings;

sealed partial class LevelLayerTemplate
{
    const float CardPadding = 20;

    float TabHeight => 124 * Zoom;

    /// <summary>The card with the three tabs and their panels.</summary>
    SceneObject Options() => Card("Options", default,
        Tabs().Across(Anchor.Top, TabHeight, y: -CardPadding, margin: CardPadding),
        AsPanel(BackgroundPanel()),
        AsPanel(ShapePanel()),
        AsPanel(RotationPanel()));

    /// <summary>
    /// The three panels cover one area, with the top inset clearing the tab bar: at a Zoom of 1
    /// that is 124 + 20 = 144.
    /// </summary>
    SceneObject AsPanel(SceneObject panel) => panel.Stretch(CardPadding, TabHeight + CardPadding, CardPadding, 0).With<FadeGroup>();

    SceneObject Tabs()
    {
        SceneObject bar = Well("Tabs", default).With<RowLayout>(row => (row.Spreads, row.Alignment) = (true, Anchor.Center));
        ToggleGroup group = bar.Add<ToggleGroup>();
        // Choice adds each tab to the bar as it is made, so the order of these initialisers is the
        // order in the row.
        return bar.Add(new LevelLayerOtherSettingViewCtrl
        {
            shapSetTog = Tab("shapSetTog", "icon_piece", "h3"),
            backgroundSetTog = Tab("backgroundSetTog", "icon_palette", "h4"),
            rotationSetTog = Tab("rotationSetTog", "icon_rotate", "h5"),
        }).Object;

        Toggle Tab(string name, string icon, string key) =>
            Choice(group, Node(name, (Pick(548, 616), TabHeight - 12)), icon, 68 * Zoom, key);
    }

    SceneObject ShapePanel()
    {
        SceneObject panel = Node("ShapePanel").With<RowLayout>(row => (row.Spacing, row.Alignment) = (40, Anchor.Center));
        ToggleGroup group = panel.Add<ToggleGroup>();
        return panel.Add(new LevelLayerShapSettingViewCtrl
        {
            blockTypeTog = Shape("blockTypeTog", "icon_piece", "level_jigsaw"),
            squareTypeTog = Shape("squareTypeTog", "icon_square", "level_square"),
        }).Object;

        Toggle Shape(string name, string icon, string key) =>
            Choice(group, Well(name, (520 * Zoom, 170 * Zoom)), icon, 110 * Zoom, key);
    }

    /// <summary>Makes a tile one of a group of choices, with an icon before its name.</summary>
    Toggle Choice(ToggleGroup group, SceneObject tile, string icon, float iconSide, string key)
    {
        const float Padding = 30;
        // The tile must already have its size. A tab at a Zoom of 1 is 112 high, which leaves 14
        // above and below the text and 84 for it.
        float height = tile.Size.Y;
        tile.Containing(
            Image("Mark", "card_selected").Stretch().Keep(out SceneObject mark),
            Label("Text", default, Pick(52, 62), key).Tinted(Palette.Heading).With<Label>(label => label.Wraps = false)
                .Stretch(left: Padding + iconSide * LeadingIcon.Room, top: height / 8, right: Padding, bottom: height / 8)
                .Containing(Icon("Icon", icon, iconSide).With<LeadingIcon>()));
        tile.CatchingPresses().SetParent(group.Object);
        return tile.Add(new Toggle { Mark = mark, Group = group });
    }

    SceneObject RotationPanel()
    {
        SceneObject row = SwitchRow(LevelLayer.RotationSwitch, "icon_rotate", "level_rotation", width: Pick(1200, 1020)).Resized(Zoom);
        // Found by the same constant that keys the dictionary of switches in RestoreChoices; a
        // name changed on one side alone would part them.
        SceneObject control = row[LevelLayer.RotationSwitch];
        row.Add(new ToggleBtnCommonCtrl { toggleRootList = [control] });
        return Node("RotationPanel", row).Add(new LevelLayerRotationSettingViewCtrl { isRotationBtn = control }).Object;
    }

    /// <summary>A tablet has room for all the backgrounds; on a phone the row scrolls.</summary>
    SceneObject BackgroundPanel()
    {
        float unit = Pick(1, 1 / PhoneShare), padding = 50 * unit;
        // One maxDis step per swatch plus the padding at both ends: five swatches at a unit of 1
        // would make 5 * 172 + 100 = 960.
        float width = BackgroundSwatch.Count * LevelLayerBackgroundSettingView.maxDis * unit + 2 * padding;
        SceneObject row = Node("Backgrounds", (width, 200));
        RowLayout layout =
            row.Add(new RowLayout { Spreads = true, Alignment = Anchor.Center, PaddingLeft = padding, PaddingRight = padding });
        ToggleGroup group = row.Add<ToggleGroup>();
        // Numbers run from 1 in child order, because the view takes the toggle of number n from
        // index n - 1 and reads the number back from the object's name.
        for (int number = 1; number <= BackgroundSwatch.Count; number++)
        {
            SceneObject swatch = BackgroundSwatch.Template(number, Pick(136, 210)).CatchingPresses();
            swatch.SetParent(row);
            swatch.Add(new Toggle { Mark = swatch[BackgroundSwatch.Marker], Group = group });
        }

        SceneObject window = Layer("Window", row).With<RectClip>().CatchingPresses();
        if (IsPhone)
            window.Add(new ScrollView { Content = row, Vertical = false });
        return Node("BackgroundPanel", window)
            .Add(new LevelLayerBackgroundSettingViewCtrl { backgrounListContent = layout, backgroundToggles = group }).Object;
    }
}
