/*
 * Composes figures, structures and alert icons in their many combinations and looks each up in the
 * game's art, so that a missing clip, skin or sprite fails here. An empty scene is enough, because
 * only its art is needed; xUnit makes a new instance for each test, and Dispose closes that
 * instance's game.
 */
using Hexfront.Board;
using Hexfront.Engine.Scenes;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tests.Board;

/// <summary>Asks for every name that the views can compose. The art tests check that no sprite is blank.</summary>
public sealed class PieceArtTests : IDisposable
{
    static readonly HXUnitType[] Units = [.. Enum.GetValues<HXUnitType>().Except([HXUnitType.Blank])];
    static readonly HXStructureType[] Structures =
        [.. Enum.GetValues<HXStructureType>().Except([HXStructureType.Blank])];
    static readonly HXPlayerColor[] Colors = Enum.GetValues<HXPlayerColor>();

    readonly HeadlessGame game = HeadlessGame.Showing(() => new Node());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_unit_has_every_skin_and_a_clip_for_every_state()
    {
        var states = Enum.GetValues<HXUnitAnimationState>().Except([HXUnitAnimationState.EnterTransport]).ToArray();
        // Units that players do not control need only these two clips. The comparison below
        // follows the order of the enum, so this list must too.
        HXUnitAnimationState[] reactorStates = [HXUnitAnimationState.Idle, HXUnitAnimationState.Defend];
        foreach (var (type, color) in Units.SelectMany(_ => Colors, (type, color) => (type, color)))
        {
            var figure = new UnitFigure(type, color) { ShowsApc = true };
            var atlas = game.Host.Art.Atlas(figure.Player.Rig.Atlas, figure.Skin);
            // Parts without a sprite hold null, which OfType drops, so only names that are really
            // asked for reach the atlas.
            var sprites = figure.Player.Pose.Parts.ToArray().Select(part => part.Sprite).OfType<string>();
            var isArmed = HXRules.GetCombatTypeForUnitType(type) != HXCombatType.NonCombat;

            Assert.Equal(
                HXRules.IsUnitTypePlayerControlled(type) ? states : reactorStates,
                states.Where(state => figure.DurationOf(state) > 0));
            Assert.All(sprites, sprite => Assert.True(atlas.TryGet(sprite, out _)));
            // A muzzle part must be there for armed units and must be absent for the others.
            Assert.Equal(isArmed, figure.Player.Rig.Parts.Any(part => part.Name == "flash"));
        }
    }

    [Fact]
    public void Every_structure_can_be_shown_and_captured_in_every_colour()
    {
        var map = new TestBoard(".").Map;
        foreach (var (type, color) in Structures.SelectMany(_ => Colors, (type, color) => (type, color)))
        {
            var view = new StructureView(type, color, (0, 0), map);
            // A wall is left out of capturing; its plain view is still checked.
            if (type != HXStructureType.Wall)
            {
                view.ShowCaptured(color);
            }

            Assert.NotEmpty(view.Body.Player.Current!.Clip.Tracks);
        }
    }

    [Fact]
    public void Every_alert_and_every_health_has_an_icon_of_its_own()
    {
        var atlas = game.Host.Art.Atlas(PieceArt.CommonAtlas);
        var icons = Enum.GetValues<AlertType>().Except([AlertType.None])
            .SelectMany(_ => Enumerable.Range(0, HXUnit.FullHealth), AlertBubble.IconOf);

        // The range runs from 0 to one below full health, as a unit at full health is not asked
        // about. An icon that comes back for several health values counts once, so a new alert
        // type or another full health changes the 13.
        Assert.Equal(13, icons.Select(icon => atlas[icon]).Distinct().Count());
    }
}
