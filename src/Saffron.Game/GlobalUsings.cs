// The tools and the game's tests compile this file too.
global using Saffron.Engine.Audio;
global using Saffron.Engine.Graphics;
global using Saffron.Game.App;
global using Saffron.Game.App.Profile;
global using Saffron.Game.Core;
global using Saffron.Game.Core.Audio;
global using Saffron.Game.Core.Coordinates;
global using Saffron.Game.Core.Localization;
global using Saffron.Game.Core.Messaging;
global using Saffron.Game.Core.Pools;
global using Saffron.Game.Core.Utilities;
global using Comparer = Saffron.Game.Core.Utilities.Comparer;
