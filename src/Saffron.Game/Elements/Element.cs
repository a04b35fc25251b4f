using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Elements;

/// <summary>Declares an element's template together with its effects, sounds and goals. Spread it into an <see cref="IContentSource"/>.</summary>
/// <param name="build">Returns the root, from <see cref="Pieces.Piece"/>.</param>
public sealed class Element<T>(string name, Func<T, SceneObject> build) : IEnumerable<ContentTemplate> where T : ISlotContent, new()
{
    private readonly List<ContentTemplate> companions = [];
    private readonly List<Action<T>> wiring = [];
    private readonly List<(string Alias, string Sound)> sounds = typeof(T).IsAssignableTo(typeof(IChip)) ? [("Landing", "Board/Land")] : [];

    /// <summary>The sound and effect of a hit that it survives.</summary>
    public Element<T> Hit(string? sound, params ParticleSettings[] sprays) =>
        Voice(sound, "LayerDown", "Hit").Effect("Hit", sprays, (element, effect) => element.hitEffect = effect);

    /// <summary>Another effect for the hit that takes it down to one layer in particular.</summary>
    public Element<T> DownTo(int layer, params ParticleSettings[] sprays) =>
        Effect($"DownTo{layer}", sprays, (element, effect) => element.layerDownEffects[layer] = effect);

    /// <summary>The sound and effect of its end. The sound is played by its destroying routine.</summary>
    public Element<T> Break(string? sound, params ParticleSettings[] sprays) =>
        Voice(sound, "Destroying").Effect("Break", sprays, (element, effect) => element.destroyingEffect = effect);

    /// <summary>An end whose sound belongs to its effect, and so is heard in a blast too.</summary>
    public Element<T> Burst(string sound, params ParticleSettings[] sprays) =>
        Effect("Break", sprays, (element, effect) => element.destroyingEffect = effect, sound);

    /// <summary>Any other effect, named after the element and <paramref name="suffix"/>.</summary>
    public Element<T> Effect(string suffix, ParticleSettings[] sprays, Action<T, IEffect> wire, string? sound = null)
    {
        if (sprays is [])
            return this;
        companions.Add(Fx.Template($"{name}{suffix}Effect", sound, sprays));
        wiring.Add(element => wire(element, Fx.Named($"{name}{suffix}Effect")));
        return this;
    }

    /// <summary>Two collection goals: "NameGoal" asks for a count, and "AllNameGoal" for every one on the board.</summary>
    public Element<T> Goals(string icon) => Goals<CollectionGoal>(icon, $"{name}Goal");

    /// <summary>The same with a class of its own, after which they are named unless <paramref name="goal"/> is given.</summary>
    public Element<T> Goals<TGoal>(string icon, string? goal = null) where TGoal : CollectionGoal, new() =>
        CountedGoal<TGoal>(icon, goal).With(GoalTemplates.Collect<TGoal>($"All{goal ?? typeof(TGoal).Name}", name, icon, all: true));

    public Element<T> CountedGoal<TGoal>(string icon, string? goal = null) where TGoal : CollectionGoal, new() =>
        With(GoalTemplates.Collect<TGoal>(goal ?? typeof(TGoal).Name, name, icon));

    /// <summary>A goal that needs no target, such as an <see cref="ElementGoal{T}"/>.</summary>
    public Element<T> OwnGoal<TGoal>(string icon) where TGoal : ILevelGoal, new() => With(GoalTemplates.Of<TGoal>(typeof(TGoal).Name, icon));

    public IEnumerator<ContentTemplate> GetEnumerator() => companions.Prepend(ContentTemplate.Of<T>(name, Build)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private SceneObject Build(T element)
    {
        wiring.ForEach(wire => wire(element));
        return build(element).Voiced([.. sounds]);
    }

    private Element<T> With(ContentTemplate[] templates)
    {
        companions.AddRange(templates);
        return this;
    }

    private Element<T> Voice(string? sound, params string[] aliases)
    {
        if (sound is not null)
            sounds.AddRange(aliases.Select(alias => (alias, sound)));
        return this;
    }
}
