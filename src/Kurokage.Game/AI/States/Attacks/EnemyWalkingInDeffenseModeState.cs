using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>
/// A guarded walk facing the player, forwards or backwards at random, inside a range set around where it first
/// began; it ends at the range's end, at a wall or an edge in the way it walks, or when its vision sensor fires.
/// </summary>
public class EnemyWalkingInDeffenseModeState : EnemyState
{
    public float minX = -12f;
    public float maxX = 12f;
    public float currentX;
    public LayerChecker? blockChecker;
    public LayerChecker? fallChecker;

    /// <summary>Sensors behind the enemy, for walking backwards; the front ones serve when absent.</summary>
    public LayerChecker? backBlockChecker;
    public LayerChecker? backFallChecker;
    public LayerChecker? finishStateVision;
    public AnimationClip? walkFront;
    public AnimationClip? walkInReverse;
    public float moveSpeed = 2f;
    public float minTempX;
    public float maxTempX;
    public float directionX = 1f;

    private bool _rangeSet;

    public override void OnEnterState()
    {
        if (!_rangeSet)
        {
            _rangeSet = true;
            currentX = Transform.Position.X;
            minTempX = currentX + minX;
            maxTempX = currentX + maxX;
        }
        enemyBehaviour?.SetLookAtPlayer();
        directionX = Mathx.Sign(World.Current.Random.Range(-2, 2));
        PlayWalk();
    }

    public override void OnUpdateState()
    {
        Transform.Translate(directionX * moveSpeed * DeltaTime, 0f);
        PlayWalk();
        var x = Transform.Position.X;
        var rangeEnd = (directionX < 0f && x <= minTempX) || (directionX > 0f && x >= maxTempX);
        var forwards = FacingSign == directionX;
        var block = forwards ? blockChecker : backBlockChecker ?? blockChecker;
        var fall = forwards ? fallChecker : backFallChecker ?? fallChecker;
        var stopped = (block != null && block!.isTouching) || (fall != null && !fall!.isTouching);
        if (rangeEnd || stopped || (finishStateVision != null && finishStateVision!.isTouching))
        {
            Finish();
        }
    }

    public override void OnExitState()
    {
        if (enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = null;
        }
    }

    private void PlayWalk() => enemyBehaviour?.PlayAnimation(FacingSign == directionX ? walkFront : walkInReverse);
}
