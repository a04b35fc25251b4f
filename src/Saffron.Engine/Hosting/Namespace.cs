namespace Saffron.Engine.Hosting;
