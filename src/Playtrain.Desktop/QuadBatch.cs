using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Playtrain.Desktop;

/// <summary>
/// Collects textured quads with any affine placement and draws them in as few calls as the texture changes allow.
/// Also the renderer FontStashSharp hands its glyph quads to, so text joins the same batches. Vertex colours are
/// premultiplied, like the baked pictures.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 2048;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly BasicEffect _effect;
    private readonly AlphaTestEffect _maskEffect;
    private Texture2D? _texture;
    private int _quads;
    private bool _maskPass;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        for (int q = 0, v = 0, i = 0; q < MaxQuads; q++, v += 4, i += 6)
        {
            _indices[i] = (short)v; _indices[i + 1] = (short)(v + 1); _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)v; _indices[i + 4] = (short)(v + 2); _indices[i + 5] = (short)(v + 3);
        }
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draw calls made so far (the renderer reads it per frame, for the bench).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Projection of the quads that follow (flushes what is pending).</summary>
    public void SetProjection(in Matrix projection)
    {
        Flush();
        _effect.Projection = projection;
        _maskEffect.Projection = projection;
    }

    /// <summary>Switches between drawing colour and writing only the stencil (texels under the cutoff are skipped).</summary>
    public void SetMaskPass(bool maskPass, float alphaCutoff = 0.5f)
    {
        Flush();
        _maskPass = maskPass;
        _maskEffect.ReferenceAlpha = (int)Math.Clamp(alphaCutoff * 255f, 0f, 254f);
    }

    /// <summary>Adds one quad; corners in order bottom-left, bottom-right, top-right, top-left; uv with v down.</summary>
    public void Add(Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        if (texture != _texture || _quads == MaxQuads) { Flush(); _texture = texture; }
        var v = _quads * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(p0, 0), color, uv0);
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(p1, 0), color, uv1);
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(p2, 0), color, uv2);
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(p3, 0), color, uv3);
        _quads++;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (texture != _texture || _quads == MaxQuads) { Flush(); _texture = texture; }
        var v = _quads * 4;
        _vertices[v] = bottomLeft;
        _vertices[v + 1] = bottomRight;
        _vertices[v + 2] = topRight;
        _vertices[v + 3] = topLeft;
        _quads++;
    }

    public void Flush()
    {
        if (_quads == 0 || _texture == null) { _quads = 0; return; }
        Effect effect;
        if (_maskPass) { _maskEffect.Texture = _texture; effect = _maskEffect; }
        else { _effect.Texture = _texture; effect = _effect; }
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
            DrawCalls++;
        }
        _quads = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _maskEffect.Dispose();
    }
}
