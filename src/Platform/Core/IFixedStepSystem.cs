namespace Platform;

/// <summary>An engine part stepped once per fixed step right after the components' fixed-step calls (physics).</summary>
public interface IFixedStepSystem
{
    void Step(float deltaTime);
}
