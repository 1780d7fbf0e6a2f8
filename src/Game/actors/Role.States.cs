using Manager.Animanager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Manager;

// Walk, jump and state requests, and how a state reaches the animator.
public abstract partial class Role
{
    /// <summary>
    /// Asks for a state. Walk, jump and death states go over the bus to every character of this role name and
    /// take effect when they come back, before this call returns; special states stay with this character.
    /// </summary>
    public virtual void SetRoleState(RoleState m_RoleState)
    {
        isSpecialState = (int)m_RoleState > (int)RoleState.isDie;
        if (isSpecialState)
        {
            mRoleState = m_RoleState;
            AnimaChangeMotor(1f);
            return;
        }
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_Role, EventPayload.Pair(RoleName, m_RoleState));
    }

    /// <summary>
    /// A walk request: any non-zero x walks, zero stands. The value itself goes to the listeners of
    /// <see cref="move"/>; a jump or a special state keeps the current state.
    /// </summary>
    public void Move(float x)
    {
        if (!isLive) return;
        move.Invoke(x);
        if (isJump || isSpecialState) return;
        // A NaN is neither zero nor signed, so it changes nothing.
        if (x == 0f)
        {
            if (mRoleState != RoleState.isIdle) SetRoleState(RoleState.isIdle);
        }
        else if (x > 0f || x < 0f)
        {
            if (mRoleState != RoleState.isMove) SetRoleState(RoleState.isMove);
        }
    }

    public void Jump()
    {
        isJump = true;
        SetRoleState(RoleState.isJump);
        jump.Invoke();
    }

    public void SetJumpOver() => isJump = false;

    /// <summary>Writes the current state and a speed to the animator; only the walk may play backwards.</summary>
    public void AnimaChangeMotor(float animaspeeds)
    {
        float speed = mRoleState == RoleState.isMove ? animaspeeds : MathF.Abs(animaspeeds);
        AnimaManager.ChangeAnimaState((int)mRoleState, m_Animator, AnimatorData.PlayerState, speed);
    }

    /// <summary>Takes a state that came over the bus for this role name.</summary>
    private void RoleStatuMotor(RoleState rolestate)
    {
        switch (rolestate)
        {
            case RoleState.isIdle:
                mRoleState = RoleState.isIdle;
                AnimaChangeMotor(1f);
                break;
            case RoleState.isMove:
                mRoleState = RoleState.isMove;
                animaSpeed = isPouron ? -MathF.Abs(animaSpeed) : MathF.Abs(animaSpeed);
                AnimaChangeMotor(animaSpeed);
                break;
            case RoleState.isJump:
                mRoleState = RoleState.isJump;
                AnimaChangeMotor(1f);
                break;
            case RoleState.isDie:
                animaSpeed = 1f;
                mRoleState = RoleState.isDie;
                AnimaChangeMotor(1f);
                break;
        }
    }
}
