using System.Numerics;

namespace Hexfront.Ui;

/// <summary>Where each child menu stands: 0 is shown, 1 parked on the after side and -1 on the before side.</summary>
sealed class MenuSlides : Node
{
    public const float SlideSeconds = 0.25f;

    // Indexed by child, and shared by all drawers: child k of each of them moves as one.
    readonly List<(float Now, int Target)> places = [];
    Tween? slide;

    public int Current { get; private set; }

    public void Reset(int childCount)
    {
        places.Clear();
        Current = 0;
        Cover(childCount - 1);
    }

    public void SwitchTo(int index, bool inward)
    {
        Cover(index);
        places[Current] = (places[Current].Now, inward ? 1 : -1);
        places[index] = (places[index].Now, 0);
        Current = index;

        var start = places.ToArray();
        slide?.Stop();
        slide = this.Tween().Over(SlideSeconds, t =>
        {
            foreach (var (i, (from, target)) in start.Index())
            {
                places[i] = (float.Lerp(from, target, t), target);
            }
        });
    }

    /// <summary>Puts one drawer's child menus where they stand now, a <paramref name="step"/> apart.</summary>
    public void Place(IReadOnlyList<Widget> childMenus, Vector2 rest, Vector2 step)
    {
        Cover(childMenus.Count - 1);
        for (var i = 0; i < childMenus.Count; i++)
        {
            var (menu, place) = (childMenus[i], places[i].Now);
            menu.Offset = rest + step * place;
            menu.Opacity = Math.Abs(place) < 1 ? 1 : 0;
            menu.Interactive = i == Current;
        }
    }

    void Cover(int index)
    {
        while (places.Count <= index)
        {
            places.Add(places.Count == 0 ? (0, 0) : (-1, -1));
        }
    }
}
