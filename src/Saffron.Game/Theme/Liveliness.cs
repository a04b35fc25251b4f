using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Keys;

namespace Saffron.Game.Theme;

/// <summary>Idle motions for any widget. Each plays whenever the widget is switched on, whatever the time scale.</summary>
public static class Liveliness
{
    private static readonly Clip Pulse = new Clip("Pulse").Scale(Wave(0.03, 1.3, around: 1)).Loop();
    private static readonly Clip Sway = new Clip("Sway").Rotate(Wave(2.5, 3.2)).Scale(Wave(0.02, 3.2, around: 1)).Loop();
    private static readonly Clip Bob = new Clip("Bob").MoveY(Wave(14, 1.1)).Loop();
    private static readonly Clip Wiggle = new Clip("Wiggle").Rotate(Wobble(10, 0.6)).Lasting(2.4).Loop();
    private static readonly Clip Pop = new Clip("Pop").Scale((0, 0), (0.3, 1, Ease.OutBack));

    extension(SceneObject widget)
    {
        /// <summary>For the one button that the player should press.</summary>
        public SceneObject Pulsing() => widget.Playing(Pulse);

        public SceneObject Swaying() => widget.Playing(Sway);

        /// <summary>Moves it, so not for a widget that a row or column places.</summary>
        public SceneObject Bobbing() => widget.Playing(Bob);

        /// <summary>For something that waits to be claimed.</summary>
        public SceneObject Wiggling() => widget.Playing(Wiggle);

        /// <summary>Turns clockwise for ever.</summary>
        public SceneObject Turning(float secondsPerTurn) => widget.Playing(new Clip("Turn").Rotate(Ramp(0, -360, secondsPerTurn)).Loop());

        /// <summary>Springs up from nothing, some seconds after it is switched on.</summary>
        public SceneObject PoppingIn(float delay = 0) => widget.Playing(new Clip(Pop.Name).On("", delay).With(Pop));

        // A button moves only its face, which leaves its own scale free for hiding it.
        private SceneObject Playing(Clip clip)
        {
            var moved = widget.Get<ThemedButton>() is null ? widget : widget.Children[0];
            moved.Add(new ClipPlayer(clip) { PlayOnEnable = true, RealTime = true });
            return widget;
        }
    }
}
