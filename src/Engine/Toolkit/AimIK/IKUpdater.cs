/*
 * Keeps the list of enabled solvers, which IKSolver fills from OnEnable and empties from
 * OnDisable, and walks it in two frame stages that Install registers: one restores poses, the
 * other solves.
 */
namespace Engine.Toolkit.AimIK;

/// <summary>Runs the enabled solvers after animation, aim solvers first so the hands follow the aimed weapon.</summary>
static class IKUpdater
{
    static readonly List<IKSolver> Solvers = [];

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.PostUpdate, StageOrder.IKPoseRestore, RestorePoses);
        Runtime.AddStage(FrameStage.Animation, StageOrder.IKSolvers, SolveAll);
        Runtime.ResetCallbacks += Solvers.Clear;
    }

    public static void Add(IKSolver solver)
    {
        if (!Solvers.Contains(solver))
            Solvers.Add(solver);
    }

    public static void Remove(IKSolver solver) => Solvers.Remove(solver);

    static void RestorePoses()
    {
        foreach (var solver in Solvers)
            solver.RestorePose();
    }

    static void SolveAll()
    {
        // The list is in enabling order, so two passes are needed; in a single pass, a limb solver
        // enabled early would reach for a weapon not yet aimed.
        foreach (var solver in Solvers)
        {
            if (solver is AimIK)
                solver.Solve();
        }
        foreach (var solver in Solvers)
        {
            if (solver is not AimIK)
                solver.Solve();
        }
    }
}
