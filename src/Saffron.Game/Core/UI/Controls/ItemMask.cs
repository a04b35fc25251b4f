namespace Saffron.Game.Core.UI.Controls;

public enum ComparisonAction { Deactivate, LockButton }

/// <summary>Shows its targets, or lets their buttons be clicked, exactly while a comparison of numbers or item counts holds.</summary>
public sealed class ItemMask : Component
{
    public Comparer.Value A = new(), B = new();
    public Comparer.ComparisonOperator mustBe;
    public ComparisonAction action;
    public List<SceneObject> targets = [];

    /// <summary>Its direct children are targets too.</summary>
    public bool allChild;

    public void Refresh()
    {
        bool holds = new Comparer { valueA = A, valueB = B, comparionOperator = mustBe }.GetResult();
        foreach (var target in targets.Concat(allChild ? Object.Children : []).Where(target => target.Exists()))
        {
            if (action == ComparisonAction.Deactivate) target.SetActive(holds);
            else target.Get<Button>()?.Interactable = holds;
        }
    }

    protected override void OnWake() => ItemCounter.refresh.Add(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnStart() => Refresh();
}
