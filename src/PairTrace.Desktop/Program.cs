/*
 * Hands the command-line arguments to DesktopProgram.Run, whose result becomes the exit code.
 */
using PairTrace.Desktop;

return DesktopProgram.Run(args);
