/*
 * Hands the arguments to PlayCommand and exits with its code.
 */
using Saffron.Desktop;

return PlayCommand.Run(args);
