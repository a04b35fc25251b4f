// The tools and the game's tests compile this file too.
global using Saffron.Game.Core;
global using Saffron.Game.Core.Coordinates;
global using Saffron.Game.Core.Pools;
global using Saffron.Game.Core.Utilities;
