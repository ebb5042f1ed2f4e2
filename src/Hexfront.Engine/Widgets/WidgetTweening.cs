using System.Numerics;
using Hexfront.Engine.Animation;

namespace Hexfront.Engine.Widgets;

/// <summary>The steps of a tween that move widgets.</summary>
public static class WidgetTweening
{
    const Ease Default = Tween.DefaultEase;

    extension(Tween tween)
    {
        /// <summary>Moves the widget to an offset from the place that the layout gives it.</summary>
        public Tween Move(Widget widget, Vector2 offset, float seconds, Ease ease = Default) =>
            tween.To(() => widget.Offset, value => widget.Offset = value, offset, seconds, ease);

        public Tween Scale(Widget widget, float scale, float seconds, Ease ease = Default) =>
            tween.To(() => widget.Scale, value => widget.Scale = value, scale, seconds, ease);

        public Tween Rotate(Widget widget, float degrees, float seconds, Ease ease = Default) =>
            tween.To(() => widget.Rotation, value => widget.Rotation = value, degrees, seconds, ease);

        public Tween Fade(Widget widget, float opacity, float seconds, Ease ease = Default) =>
            tween.To(() => widget.Opacity, value => widget.Opacity = value, opacity, seconds, ease);
    }
}
