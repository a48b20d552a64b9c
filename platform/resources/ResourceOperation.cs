namespace Ostrel.Resources;

public class ResourceOperation : AsyncOperation
{
    internal ResourceOperation(Func<Task> work) => Begin(work);

    private protected ResourceOperation()
    {
    }

    public EResourceOpStatus Status =>
        !IsDone ? EResourceOpStatus.Pending : Error is null ? EResourceOpStatus.Succeeded : EResourceOpStatus.Failed;
}
