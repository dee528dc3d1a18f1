namespace Engine.Toolkit.AimIK;

/// <summary>Runs the enabled solvers after animation, aim solvers first so the hands follow the aimed weapon.</summary>
static class IKUpdater
{
    static readonly List<IKSolver> Solvers = [];
    static bool _hooked;

    public static void Add(IKSolver solver)
    {
        if (!_hooked)
        {
            _hooked = true;
            Runtime.AddStage(FrameStage.PostUpdate, StageOrder.IKPoseRestore, RestorePoses);
            Runtime.AddStage(FrameStage.Animation, StageOrder.IKSolvers, SolveAll);
            Runtime.ResetCallbacks += Solvers.Clear;
        }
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
