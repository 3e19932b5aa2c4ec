using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws an effect as a small sprite burst of its particle picture: a few copies rising and spreading
/// from the object and fading as they go, over and over while the effect lives.
/// </summary>
public sealed class ParticleDrawer : IDrawer<ParticleCR>
{
    public const int Count = 6;
    public const float Size = 0.32f;
    public const float Spread = 0.55f;
    public const float PerSecond = 0.7f;

    public void Draw(ParticleCR particle, DrawContext context)
    {
        if (particle.ParticleType == ParticleType.NotSet)
        {
            return;
        }
        var key = ArtKey.Of("particle", particle.ParticleType);
        var p = particle.GameObject.Position;
        double time = particle.Runtime.Time.Time * PerSecond;
        for (int i = 0; i < Count; i++)
        {
            float phase = (float)((time + i / (float)Count) % 1.0);
            float angle = MathF.PI * (0.15f + 0.7f * i / (Count - 1));
            var at = p + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (Spread * phase);
            float size = Size * (0.6f + 0.6f * phase);
            WorldArt.Piece(context, key, at, new Vector2(size, size), phase * 1.5f, 1f - phase);
        }
    }
}
