namespace Ostrel.Boot;

public sealed class GameQueryServices : IBuiltinFileQuery
{
    public bool HasBuiltinFile(string fileName) => StreamingAssetsHelper.FileExists(Deployment.PackageName, fileName);
}
