using System.Numerics;
using PairTrace.Engine.Mathematics;

namespace PairTrace.Engine.Effects;

/// <summary>One particle of a <see cref="ParticleBurst"/> as the host draws it: canvas position, size and colour.</summary>
public readonly record struct ParticleState(Vector2 Position, float Size, Color Color, bool Alive);
