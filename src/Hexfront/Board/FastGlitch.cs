/*
 * Turns the host's clock into three shader inputs for as long as the node is enabled. Enabling it
 * makes the material the camera's effect, updates refresh the inputs through SetInputs and At, and
 * disabling takes the effect off. At depends only on the time and the three strengths, so equal
 * times give equal inputs.
 */
using System.Numerics;

namespace Hexfront.Board;

/// <summary>Tears up a camera's finished picture for as long as it is active.</summary>
public sealed class FastGlitch : Node
{
    const int PixelJumpsPerSecond = 12;

    // The constants of the pixel hash.
    static readonly Vector2 Rand1 = new(5, 1), Rand2 = new(31, 1), RandMul = new(127.1f, 311.7f);
    const double HashGain = 43758.547;

    readonly Camera camera;
    readonly ShaderMaterial material;

    public FastGlitch(Camera camera) : base(nameof(FastGlitch))
    {
        this.camera = camera;
        material = Own(ShaderMaterial.Load("glitch"));
    }

    public float ChromaticGlitch { get; init; }

    public float FrameGlitch { get; init; }

    public float PixelGlitch { get; init; }

    /// <summary>The shader's inputs at a time in seconds, as shares of the picture's size.</summary>
    public (float Amount, float Frame, Vector2 Pixel) At(double time)
    {
        double Flutter(int rate) => Math.Sin(rate * time) * 0.25 + 0.5;

        float Slip(Vector2 rand)
        {
            // Flooring holds the slip still for a twelfth of a second: times 0.26 and 0.32 both
            // fall in step 3.
            var hash = Math.Sin(Math.Floor(PixelJumpsPerSecond * time) * Vector2.Dot(rand, RandMul)) * HashGain;
            return (float)(hash - Math.Floor(hash)) * PixelGlitch * 0.1f;
        }

        // Each flutter stays between 0.25 and 0.75, so the wave runs from 0 to about 0.84; cubing
        // it below leaves little but the peaks, as 0.125 becomes 0.002.
        var wave = Flutter(27) * Flutter(19) * Flutter(16) * (Math.Sin(6 * time) + 1);
        return (
            ChromaticGlitch * (float)Math.Pow(wave, 3) * 0.5f,
            FrameGlitch * (float)(Math.Cos(80 * time) + 1) * 0.02f,
            new Vector2(Slip(Rand1), Slip(Rand2)));
    }

    protected override void OnEnable()
    {
        // Set before the material is attached, so that the camera does not draw with inputs from
        // an earlier spell.
        SetInputs();
        camera.Effect = material;
    }

    /// <summary>
    /// Clears whatever effect the camera has, and does not bring back one that was set before.
    /// </summary>
    protected override void OnDisable() => camera.Effect = null;

    protected override void Update(float deltaTime) => SetInputs();

    void SetInputs()
    {
        var (amount, frame, pixel) = At(Host.Time);
        material.Set("amount", amount);
        material.Set("frame", frame);
        material.Set("pixel", pixel);
    }
}
