/*
 * Hands the command-line arguments to BenchmarkProgram.Run and exits with its code.
 */
using PairTrace.Bench;

return BenchmarkProgram.Run(args);
