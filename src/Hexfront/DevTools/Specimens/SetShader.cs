namespace Hexfront.DevTools.Specimens;

/// <summary>Gives a quad the reflection shader, in its first frame.</summary>
public sealed class SetShader(ShaderQuad renderer) : Node
{
    protected override void OnStart() => renderer.Material = Own(ShaderMaterial.Load("reflect"));
}
