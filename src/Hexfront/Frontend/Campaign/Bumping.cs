namespace Hexfront.Frontend.Campaign;

/// <summary>The little swell by which a thing on the map draws attention to itself.</summary>
static class Bumping
{
    const float Swell = 1.1f;
    const float Seconds = 0.15f;

    public static void Bump(this WorldNode node, float delay = 0) =>
        node.Tween().Delay(delay).Scale(node, Swell, Seconds).Scale(node, 1, Seconds);
}
