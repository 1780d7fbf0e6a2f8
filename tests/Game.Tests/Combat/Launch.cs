using System.Numerics;
using Platform;

namespace Game.Tests.Combat;

/// <summary>One launch a recording shot heard: what the weapon handed it, how the clone stood, and when.</summary>
internal readonly record struct Launch(float Power, float Angle, float Gravity, GameObject FirePoint, Vector3 MadeAt, float MadeAtAngle, int Frame);
