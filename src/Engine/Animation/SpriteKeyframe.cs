using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A sprite shown from <see cref="Time"/> until the next key.</summary>
public readonly record struct SpriteKeyframe(float Time, Sprite? Sprite);
