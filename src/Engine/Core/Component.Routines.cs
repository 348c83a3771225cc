using System.Collections;

namespace FourFronts.Engine;

public abstract partial class Component
{
    /// <summary>Starts a timed routine owned by this component; it runs to its first wait at once.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine, RoutineNames.Of(routine));

    /// <summary>Starts the routine method of that name on this component (a method returning <see cref="IEnumerator"/>, with no parameters or one).</summary>
    public RoutineHandle StartRoutine(string methodName, object? argument = null) =>
        Runtime.Routines.Start(this, OperationTable.For(GetType()).StartIterator(this, methodName, argument), methodName);

    /// <summary>Stops every routine of this component that runs the method of that name.</summary>
    public void StopRoutine(string methodName) => Runtime.Routines.Stop(this, methodName);
    public void StopRoutine(RoutineHandle handle) => handle.Stop();
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls the operation of that name on this component after a delay on the game clock.</summary>
    public void CallLater(string operation, float delay) => Runtime.Calls.Schedule(this, operation, delay, -1f);
    /// <summary>Calls the operation after a delay and then every <paramref name="interval"/> seconds.</summary>
    public void CallRepeating(string operation, float delay, float interval) => Runtime.Calls.Schedule(this, operation, delay, interval);
    public void CancelCall(string operation) => Runtime.Calls.Cancel(this, operation);
    public void CancelAllCalls() => Runtime.Calls.Cancel(this, null);
    public bool IsCallPending(string operation) => Runtime.Calls.IsPending(this, operation);
}
