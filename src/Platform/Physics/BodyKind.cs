namespace Platform.Physics;

/// <summary>How the physics world moves a collider's body; decides which pairs touch and which get pushed.</summary>
public enum BodyKind
{
    /// <summary>A collider with no rigid body that game code has not moved: never moves, pushes what lands on it.</summary>
    Static,

    /// <summary>
    /// A collider with no rigid body whose transform game code has written since it joined the world (a shot
    /// flying by code, a wall riding with the camera). It goes exactly where the code puts it and touches
    /// everything, pushing dynamic bodies aside without being pushed back.
    /// </summary>
    CodeMoved,

    /// <summary>A kinematic rigid body: moved by its velocity and by code, never by forces; touches everything like a code-moved one.</summary>
    Kinematic,

    /// <summary>A rigid body moved by gravity, forces and contacts.</summary>
    Dynamic,
}
