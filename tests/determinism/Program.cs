// Prints one digest for each group of operations. Every runtime and processor must print what digests.txt holds.
using Ostrel.Determinism;

Run("arithmetic", ScalarSweeps.Arithmetic);
Run("kernels", ScalarSweeps.Kernels);
Run("conversions", ScalarSweeps.Conversions);
Run("vectors", GeometrySweeps.Vectors);
Run("matrices", GeometrySweeps.Matrices);
Run("quaternions", GeometrySweeps.Quaternions);
Run("plane", BattleSweeps.Plane);
Run("random", BattleSweeps.Random);
Run("text", ScalarSweeps.Text);
Run("messages", MessageSweeps.Messages);

// Each group starts from the same seed, so a change to one leaves the others' digests alone.
static void Run(string group, Action<Inputs, Digest> round)
{
    const int Rounds = 10_000;
    var inputs = new Inputs();
    var digest = new Digest();
    for (var i = 0; i < Rounds; i++)
    {
        round(inputs, digest);
    }

    Console.WriteLine($"{group} {digest}");
}
