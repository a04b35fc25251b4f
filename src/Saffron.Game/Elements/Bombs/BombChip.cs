namespace Saffron.Game.Elements.Bombs;

/// <summary>A chip that goes off when anything hits it.</summary>
public abstract class BombChip : IChip, IBomb
{
    public virtual int destroyReward => 3;

    protected static Match3GoalVariableAsset Pace => Project.main.goalVariableAsset;

    public virtual void Explode() => slot?.HitAndScore();

    public abstract IEnumerator Destroying();
}

/// <summary>A content that missiles leave alone, for now or for good.</summary>
public interface IMissileProof
{
    bool IsMissileProof => true;
}

/// <summary>A content that a colour bomb leaves alone whatever its colour.</summary>
public interface IColorBombProof;
