namespace Saffron.Game.App.Settings;

[NotRunning]
public class ReviewClientOnAndroid;
