/*
 * Keeps at most one customer in the hatch. Register adds a template for each name, and
 * OnLevelCreated removes the former customer and copies a template into the hatch, so Layout and
 * Register must have run before it. RemoveCharacter also answers SubCharacter.onLeaved, which
 * leaves Current null once a customer has gone.
 */
namespace Saffron.Game.Level.Characters;

/// <summary>Puts a customer at the hatch for each level.</summary>
public sealed class CustomerManager : Component, ITemplateSource
{
    private const int FirstLevelCustomer = 6;

    private static readonly string[] Customers = ["grandma", "sailor", "student", "painter", "gentleman", "runner", "girl", "gardener"];

    private SceneObject palcehoder = null!;

    public static CustomerManager Instance { get; private set; } = null!;

    public SubCharacter? Current { get; private set; }

    /// <summary>The hatch, which hides whatever is below its sill or beside it.</summary>
    public SceneObject Layout() => Box(336, 340).Named("Hatch").With(new RectMask()).As(out palcehoder);

    public void OnLevelCreated()
    {
        RemoveCharacter();
        // Level 1 gets index 6, "girl"; other levels draw from the whole list.
        var name = SessionInfo.current?.level == 1 ? Customers[FirstLevelCustomer] : Dice.Looks.Pick(Customers);
        Current = Templates.Load(PathOf(name))!.Copy(palcehoder).Require<SubCharacter>();
    }

    public void RemoveCharacter()
    {
        Current.OrNull()?.Object.Destroy();
        Current = null;
    }

    void ITemplateSource.Register(Templates templates)
    {
        // The place in the list decides how a customer leaves: grandma at 0 hops and sailor at 1
        // strolls, so reordering the names changes it.
        foreach (var (index, name) in Customers.Index())
            templates.Add<SubCharacter>(PathOf(name), customer => customer.Layout($"characters/{name}", hopsAway: index % 2 == 0));
    }

    protected override void OnStart()
    {
        Instance = this;
        SubCharacter.onLeaved.Add(RemoveCharacter);
    }

    protected override void OnDestroy() => SubCharacter.onLeaved.Remove(RemoveCharacter);

    private static string PathOf(string name) => $"Prefabs/Customers/{name}";
}
