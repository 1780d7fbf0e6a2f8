namespace Manager.Enums;

/// <summary>Arrow directions of the TV remote.</summary>
public enum ControllerArrowKeyEnem
{
    up = 0,
    down = 1,
    left = 2,
    right = 3,
}
