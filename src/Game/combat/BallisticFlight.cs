using System.Numerics;
using Manager.Interfaces;
using Platform;

/// <summary>
/// The flight every launched shot shares: from its start point it integrates its own launch velocity and
/// gravity on each fixed step, writes its position directly and turns its nose along the path.
/// </summary>
/// <remarks>
/// The path is plain single-precision arithmetic over fixed steps and nothing else, so one launch always flies
/// the same way. A shot has no lifetime of its own: only a contact ends it.
/// </remarks>
public abstract class BallisticFlight : Component, IBulletFire
{
    public float Power = 10f;
    public float Angle = 80f;
    public float Gravity = -10f;
    public GameObject? startPoint;

    /// <summary>Launch velocity; fixed once launched.</summary>
    public Vector3 MoveSpeed;

    /// <summary>Velocity gained from gravity so far; only y changes.</summary>
    public Vector3 GritySpeed;

    /// <summary>Seconds of flight, summed in fixed steps.</summary>
    public float dTime;

    /// <summary>Euler angles given to the shot on each step; only z changes.</summary>
    public Vector3 currentAngle;

    public void OnBulletFire(float power, float angle, float gravity, GameObject firePoint)
    {
        startPoint = firePoint;
        Power = power;
        Angle = angle;
        Gravity = gravity;
        Transform.Position = firePoint.Transform.Position;
        float radians = Angle * Angles.DegToRad;
        MoveSpeed = new Vector3(PortableMath.Cos(radians), PortableMath.Sin(radians), 0f) * Power;
        currentAngle = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        dTime += dt;
        GritySpeed.Y = Gravity * dTime;
        // Velocity first, then position: the step's gravity already counts in the step's move.
        Transform.Position += (MoveSpeed + GritySpeed) * dt;
        // The one-argument arctangent keeps the nose within ±90°: a shot flying to the left points back
        // along its path.
        currentAngle.Z = PortableMath.Atan((MoveSpeed.Y + GritySpeed.Y) / MoveSpeed.X) * 57.29578f;
        Transform.EulerAngles = currentAngle;
    }
}
