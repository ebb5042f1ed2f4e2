/*
 * Each press gathers the viewer's idle pieces, picks the one with the next higher Id and moves the
 * camera and the tile cursor to it. Only the last Id is kept between presses, so pieces may move,
 * appear or vanish in between without upsetting the round.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Ui;

namespace Hexfront.BattleHud.Controls;

/// <summary>Walks the camera round the viewer's idle factories and airports and unmoved units.</summary>
public sealed class NextUnitButton : Button
{
    readonly IBattleRequests view;
    int currentUnitId = -1;

    public NextUnitButton(IBattleRequests view) : base("NEXT", icon: "Icon_NextUnit")
    {
        this.view = view;
        (Name, Width, Active) = ("NextButton", Dock.KeySide, false);
        Form = ButtonForm.Tile with { Height = Dock.KeySide, TextSize = 24, IconSize = 52, SidePadding = 0 };
        Clicked += GoToNext;

        // It appears with the viewer's first turn. From then on it stays, and is disabled between turns.
        view.State.Turn.Listen(this, _ => Active |= view.AcceptsCommands);
    }

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        Enabled = view.AcceptsCommands;
    }

    void GoToNext()
    {
        var (game, player) = (view.Game, view.ActivePlayer);
        // A factory or airport counts as idle while no unit stands on it, and a unit while it
        // still has its move and is not being carried.
        HXMapObject[] idle =
        [
            .. game.GetStructuresForPlayer(player).Where(structure =>
                structure.StructureType is HXStructureType.Factory or HXStructureType.Airport
                && game.GetUnitAtTile(structure.TileCoordinate) is null),
            .. game.GetUnitsForPlayer(player).Where(unit => unit is { HasMove: true, InTransport: false }),
        ];
        // With idle Ids 4, 9 and 12 and 9 visited last, this picks 12; the press after that finds
        // none higher and falls back to the lowest, 4.
        var next = idle.Where(piece => piece.Id > currentUnitId).MinBy(piece => piece.Id)
            ?? idle.MinBy(piece => piece.Id);
        // With nothing idle the round starts over from the lowest Id next time.
        currentUnitId = next?.Id ?? -1;
        if (next is null)
        {
            return;
        }

        view.MoveCameraToTileCoordinate(next.TileCoordinate, force: true);
        view.RenderTileCursorUpdate(next.TileCoordinate);
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_NORMAL);
    }
}
