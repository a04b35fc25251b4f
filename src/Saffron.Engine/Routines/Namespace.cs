namespace Saffron.Engine.Routines;
