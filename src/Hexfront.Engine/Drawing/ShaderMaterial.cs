using System.Numerics;
using Hexfront.Engine.Platform;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>An SkSL shader with its inputs. It samples pictures from (0, 0) at their top left to (1, 1).</summary>
public sealed class ShaderMaterial : IDisposable
{
    readonly SKRuntimeEffect effect;
    readonly SKRuntimeEffectUniforms uniforms;
    readonly HashSet<string> unsetUniforms;
    readonly PictureInput[] pictures;

    public ShaderMaterial(string source)
    {
        effect = SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new ArgumentException($"The shader does not compile:\n{errors}", nameof(source));
        uniforms = new SKRuntimeEffectUniforms(effect);
        unsetUniforms = [.. effect.Uniforms];
        pictures = [.. effect.Children.Select(name => new PictureInput(name))];
    }

    /// <summary>Compiles <c>shaders/NAME.sksl</c> of the current host's assets.</summary>
    public static ShaderMaterial Load(string name) =>
        new(File.ReadAllText(Path.Combine(Host.Current.AssetFolder, "shaders", name + ".sksl")));

    public void Set(string name, float value) => SetUniform(name, value);

    public void Set(string name, Vector2 value) => Set(name, [value.X, value.Y]);

    public void Set(string name, ReadOnlySpan<float> values) => SetUniform(name, values);

    /// <summary>Binds a <c>uniform shader</c> to an image, which must outlive the binding.</summary>
    public void Set(
        string name,
        SKImage image,
        SKShaderTileMode tiling = SKShaderTileMode.Clamp,
        SKFilterMode filter = SKFilterMode.Linear) => Picture(name).Bind(image, null, tiling, filter);

    /// <summary>Leaves a <c>uniform shader</c> unbound, so that it reads as transparent.</summary>
    public void Unbind(string name) => Picture(name).Bind(null, null, SKShaderTileMode.Clamp, SKFilterMode.Linear);

    /// <summary>Binds a <c>uniform shader</c> to whatever a camera last drew into a target.</summary>
    public void Set(string name, RenderTarget target) =>
        Picture(name).Bind(null, target, SKShaderTileMode.Clamp, SKFilterMode.Linear);

    /// <summary>Gives the paint this shader with its inputs as they stand.</summary>
    public void ApplyTo(SKPaint paint)
    {
        // Skia would read whatever the memory happens to hold.
        if (unsetUniforms.Count > 0)
        {
            throw new InvalidOperationException($"The shader's {string.Join(", ", unsetUniforms)} must be set first.");
        }

        Span<nint> children = stackalloc nint[pictures.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            children[i] = pictures[i].CreateShader();
        }

        NativeSkia.SetEffectShader(paint, effect, uniforms, children);
    }

    public void Dispose()
    {
        uniforms.Dispose();
        effect.Dispose();
    }

    internal void FillUnitSquare(SKCanvas canvas, SKPaint paint)
    {
        ApplyTo(paint);
        paint.IsAntialias = false;
        canvas.DrawRect(0, 0, 1, 1, paint);

        // While the paint holds a target's picture, drawing into that target would copy it first.
        paint.Shader = null;
    }

    void SetUniform(string name, SKRuntimeEffectUniform value)
    {
        uniforms[name] = value;
        unsetUniforms.Remove(name);
    }

    PictureInput Picture(string name)
    {
        foreach (var picture in pictures)
        {
            if (picture.Name == name)
            {
                return picture;
            }
        }
        throw new ArgumentException($"The shader has no picture called \"{name}\".", nameof(name));
    }

    sealed class PictureInput(string name)
    {
        SKImage? image;
        RenderTarget? target;
        SKShaderTileMode tiling;
        SKFilterMode filter;

        public string Name => name;

        public void Bind(SKImage? image, RenderTarget? target, SKShaderTileMode tiling, SKFilterMode filter) =>
            (this.image, this.target, this.tiling, this.filter) = (image, target, tiling, filter);

        /// <summary>An input that is unbound, or whose target has not been drawn yet, is transparent.</summary>
        public nint CreateShader() => (target?.Image ?? image) is { } picture
            ? NativeSkia.CreateUnitShader(picture, tiling, filter)
            : NativeSkia.CreateEmptyShader();
    }
}
