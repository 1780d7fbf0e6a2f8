using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// What a fixture was made from, scale applied: its outline, its extent (box width and height, or the circle's
/// radius twice) and its centre. Two colliders with equal shapes would make the same fixture, so a kept
/// fixture can serve a reused clone's collider in place of a new one.
/// </summary>
internal readonly record struct FixtureShape(ColliderShape Outline, Vector2 Extent, Vector2 Center);
