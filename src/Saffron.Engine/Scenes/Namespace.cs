namespace Saffron.Engine.Scenes;
