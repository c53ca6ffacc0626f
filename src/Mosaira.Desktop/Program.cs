/*
 * CommandLine.Run turns args into options for the callback; its result is returned.
 */
using Mosaira.Desktop;

return CommandLine.Run(args, options => DesktopApp.Run(options));
