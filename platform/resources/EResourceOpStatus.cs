namespace Ostrel.Resources;

public enum EResourceOpStatus
{
    Pending,
    Succeeded,
    Failed,
}
