using Saffron.Desktop;

return CommandLines.Run(new PlayCommand(), args);
