namespace Manager.Interfaces;

/// <summary>Scenery that moves on request to keep up with the camera.</summary>
public interface IMove
{
    /// <summary>One step of the move. The speed is offered for movers that animate; the scenery ignores it.</summary>
    void Move(float m_AnimaSpeed);
}
