namespace Saffron.Game.Level.Dialogues;

/// <summary>A speaker with named poses. It is drawn for the lower left corner, and mirrored for the right.</summary>
public sealed class Character : ShownContent
{
    public CharacterPose? currentPose { get; private set; }

    public List<CharacterPose> poses => Object.GetAllInChildren<CharacterPose>(includeInactive: true);

    /// <summary>A name that no pose bears hides them all.</summary>
    public void SetPose(string name)
    {
        currentPose = poses.Find(pose => pose.Name == name);
        poses.ForEach(pose => pose.Object.SetActive(pose == currentPose));
    }

    protected override void OnConstruct() => SetPose("");
}

/// <summary>One look of a <see cref="Character"/>. Scripts ask for it by its object's name.</summary>
public sealed class CharacterPose : Component
{
    /// <summary>What a <see cref="SpeechBubble"/>'s arrow aims at.</summary>
    public SceneObject bubbleConnector = null!;
}
