namespace Quorvel.Content;

/// <summary>Chains that place what the <see cref="Ui"/> kit has made.</summary>
internal static class Placement
{
    extension(UiRect rect)
    {
        /// <summary>Puts the element's middle that far from a point of its parent; y is up.</summary>
        public UiRect At(Vector2 anchor, float x = 0, float y = 0)
        {
            var size = rect.Size;
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (anchor, anchor, new(x, y), size);
            return rect;
        }

        public UiRect Sized(float width, float height)
        {
            rect.SizeDelta = new(width, height);
            return rect;
        }

        /// <summary>Covers the parent, less a margin for each side.</summary>
        public UiRect Inset(float left = 0, float bottom = 0, float right = 0, float top = 0)
        {
            rect.Stretch().SetOffsets(new(left, bottom), new(-right, -top));
            return rect;
        }

        /// <summary>What <paramref name="build"/> makes becomes this element's children.</summary>
        public UiRect With(Action build)
        {
            Ui.Inside(rect, build);
            return rect;
        }

        public UiRect Turned(float degrees)
        {
            rect.LocalRotation = Quaternion.Euler(0, 0, degrees);
            return rect;
        }

        public UiRect Hidden()
        {
            rect.SceneObject.SetActive(false);
            return rect;
        }
    }

    extension<T>(T element) where T : Component
    {
        public T At(Vector2 anchor, float x = 0, float y = 0) => element.Placed(rect => rect.At(anchor, x, y));

        public T Sized(float width, float height) => element.Placed(rect => rect.Sized(width, height));

        public T Stretch(float margin = 0) => element.Placed(rect => rect.Stretch(margin));

        public T Inset(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
            element.Placed(rect => rect.Inset(left, bottom, right, top));

        /// <summary>Adds children; on a button they go on its face and sink with it.</summary>
        public T With(Action build) => element.Placed(rect => ((element as Button)?.Face ?? rect).With(build));

        public T Hidden() => element.Placed(rect => rect.Hidden());

        public T Turned(float degrees) => element.Placed(rect => rect.Turned(degrees));

        /// <summary>The name by which tests and tools find the element.</summary>
        public T Named(string name) => element.Placed(rect => rect.SceneObject.Name = name);

        private T Placed(Action<UiRect> change)
        {
            change((UiRect)element.Transform);
            return element;
        }
    }

    extension(Text text)
    {
        /// <summary>Ink without an outline, for light panels.</summary>
        public Text Plain(Color? color = null)
        {
            (text.Color, text.OutlineWidth) = (color ?? Palette.Ink, 0);
            return text;
        }

        public Text Wrapped()
        {
            text.Wraps = true;
            return text;
        }

        public Text Aligned(Vector2 alignment)
        {
            text.Alignment = alignment;
            return text;
        }
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
