namespace Jigsaw.Game.UI.Kit;

/// <summary>Places and adjusts the objects of a template in a chain of calls. Y points up.</summary>
public static class TemplateExtensions
{
    extension(SceneObject node)
    {
        /// <summary>Moves the pivot this far from the anchor, which is the parent's centre unless it was changed.</summary>
        public SceneObject At(float x, float y)
        {
            node.AnchoredPosition = new(x, y);
            return node;
        }

        public SceneObject Sized(float width, float height)
        {
            node.SizeDelta = new(width, height);
            return node;
        }

        /// <summary>Pins a point of the object, such as <see cref="Anchor.TopLeft"/>, near the same point of its parent.</summary>
        public SceneObject Anchored(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
            return node.At(x, y);
        }

        public SceneObject Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        /// <summary>Fills the parent but for a margin; a negative one reaches beyond it.</summary>
        public SceneObject Stretch(float margin = 0) => node.Stretch(margin, margin, margin, margin);

        public SceneObject Stretch(float left, float top, float right, float bottom)
        {
            (node.AnchorMin, node.AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
            node.SetOffsets(new(left, bottom), new(-right, -top));
            return node;
        }

        /// <summary>Spans the parent's width but for a margin at both ends, at the height of an anchor.</summary>
        public SceneObject Across(Vector2 anchor, float height, float y = 0, float margin = 0)
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (anchor with { X = 0 }, anchor with { X = 1 }, anchor with { X = 0.5f });
            return node.Sized(-2 * margin, height).At(0, y);
        }

        public SceneObject Scaled(float scale)
        {
            node.LocalScale = new(scale, scale, 1);
            return node;
        }

        public SceneObject Turned(float degrees)
        {
            node.LocalTurn = degrees;
            return node;
        }

        public SceneObject Inactive()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Adds children, from back to front.</summary>
        public SceneObject Containing(params IEnumerable<SceneObject> children)
        {
            foreach (SceneObject child in children)
                child.SetParent(node);
            return node;
        }

        /// <summary>Adjusts the object's component of that type, which is added if there is none.</summary>
        public SceneObject With<T>(Action<T>? adjust = null) where T : Component, new()
        {
            T component = node.GetOrAdd<T>();
            adjust?.Invoke(component);
            return node;
        }

        /// <summary>Hands out the object from the middle of a template, for a controller's field.</summary>
        public SceneObject Keep(out SceneObject kept) => kept = node;

        /// <summary>Hands out the first component of that type on or below the object.</summary>
        public SceneObject Keep<T>(out T kept) where T : Component
        {
            kept = node.GetInChildren<T>() ?? throw new InvalidOperationException($"\"{node.Name}\" has no {typeof(T).Name}.");
            return node;
        }

        public SceneObject Tinted(Color color)
        {
            node.Require<Graphic>().Color = color;
            return node;
        }

        public SceneObject Aligned(Alignment alignment) => node.With<Label>(label => label.Alignment = alignment);

        public SceneObject Bold() => node.With<Label>(label => label.Font = Font.Bold);

        /// <summary>Gives the first label on or below the object a text that needs no translation.</summary>
        public SceneObject Showing(string text)
        {
            node.Keep(out Label label);
            label.Text = text;
            return node;
        }

        /// <summary>Keeps presses from what lies behind the object's whole rectangle, whether or not it shows anything.</summary>
        public SceneObject CatchingPresses()
        {
            Graphic graphic = node.Get<Graphic>() ?? node.Add(new Image { Color = Color.Clear });
            graphic.CatchesPresses = true;
            return node;
        }

        /// <summary>Makes anything a button. A press darkens the first graphic on or below it.</summary>
        public SceneObject Clickable()
        {
            Graphic? face = node.GetInChildren<Graphic>();
            return node.CatchingPresses().With<Button>(button => button.Target = face);
        }
    }
}
