using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>The start-up scene, the shared menu layout, alerts, credits and the controls in all their states.</summary>
sealed class FramePictures : IGalleryArea
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new Shot("frame-startup", format => new HeadlessGame(format).Wait(2)),
    ];
}
