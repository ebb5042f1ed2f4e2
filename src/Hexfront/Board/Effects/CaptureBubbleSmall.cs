namespace Hexfront.Board.Effects;

/// <summary>The flag that waves over a structure while its capture is under way.</summary>
public sealed class CaptureBubbleSmall : RigNode
{
    public CaptureBubbleSmall(HXPlayerColor color) : base("markers/CaptureBubbleSmall", PieceArt.SkinOf(color))
    {
        Position = StructureView.BubblePosition;
        this.PutOnTop(MarkerOrder.SmallBubble);
        FadeIn();
    }

    public void FadeIn()
    {
        Player.Play("Fade In");
        Player.Queue("Wave", loop: true);
    }

    public void FadeOut() => Player.Play("Fade Out");
}
