using Hexfront.App;

namespace Hexfront.Frontend.Missions;

/// <summary>The flag that marks where the player has got to.</summary>
static class WavingFlag
{
    const float FrameSeconds = 0.08f;
    const int Frames = 6;

    /// <summary>Hands over one picture of the flag after another, until it is stopped or its owner ends.</summary>
    public static Routine Wave(Node owner, Action<Sprite> show)
    {
        return owner.Run(Flutter());

        IEnumerable<Wait> Flutter()
        {
            for (var frame = 0; ; frame = (frame + 1) % Frames)
            {
                show(SpriteAtlasManager.Instance.UISprites[$"Medal_Flag{frame + 1}"]);
                yield return Wait.Seconds(FrameSeconds);
            }
        }
    }
}
