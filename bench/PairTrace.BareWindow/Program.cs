/*
 * Hands the command-line arguments to BareWindowProgram.Run and exits with its code.
 */
using PairTrace.BareWindow;

return BareWindowProgram.Run(args);
