/*
 * Replays the intro from a fresh start for each step, clicking the manual away and then dragging
 * the cartridge part or all of the way to its slot.
 */
using System.Numerics;
using Hexfront.App;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>The first-run intro at each of its steps.</summary>
sealed class IntroPictures : IGalleryArea
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new Shot("intro-1-manual", format => HeadlessGame.At(SceneNames.CartInstall, format).Wait(4)),
        new Shot("intro-2-cartridge", format => Uncovered(format).Wait(1)),
        new Shot("intro-3-dragged", format => Drag(Uncovered(format), share: 0.6f).Wait(1)),
        new Shot("intro-4-booting", format => Drag(Uncovered(format), share: 1).Wait(3.4f)),
    ];

    static HeadlessGame Uncovered(HeadlessOptions format) =>
        HeadlessGame.At(SceneNames.CartInstall, format).Click("Manual").Wait(0.5f);

    /// <summary>
    /// Share is the part of the way from cartridge to slot: with centres at x 100 and 300, a share
    /// of 0.6 ends at 220 and a share of 1 on the slot itself.
    /// </summary>
    static HeadlessGame Drag(HeadlessGame game, float share)
    {
        var cart = game.Find<Widget>("Cart").ScreenCenter;
        return game.Do(host => host.Drag(cart, Vector2.Lerp(cart, game.Find<Widget>("Slot").ScreenCenter, share)));
    }
}
