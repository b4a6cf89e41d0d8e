/*
 * The spider's push runs plain EnemyPushOnGroundState, without the vision check and weapon
 * switching RinoBossPushAttackState adds.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Bosses.MecaSpiderBoss;

public sealed class MecaSpiderBossPushState : EnemyPushOnGroundState
{
}
