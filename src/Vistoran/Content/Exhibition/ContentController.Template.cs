namespace Vistoran.Content;

public sealed partial class ContentController
{
    private const float TemplateSettlingSeconds = 0.1f;

    public void ImportTemplateComponents(ExhibitionData exhibition)
    {
        foreach (ExhibitionTemplateComponent record in exhibition.TemplateComponents?.OfType<ExhibitionTemplateComponent>() ?? [])
        {
            Pool.TemplateController.TemplateComponents.Add(new TemplateComponent(record));
        }
    }

    // The template is the building, so the document's structures are passed over.
    private void BuildInTemplate(ExhibitionData exhibition, TemplateData template)
    {
        (ContentCatalog?, ContentCatalog?) catalogs =
            (Pool.ImageDownloadManager.RemoteCatalog, Pool.ObjDownloadManager.RemoteCatalog);
        ImportTemplateComponents(exhibition);
        _isHandingOverToTemplate = true;
        try
        {
            Pool.TemplateController.LoadTemplate(template, () => FurnishTemplate(exhibition, catalogs));
        }
        finally
        {
            _isHandingOverToTemplate = false;
        }

        if (Pool.TemplateController.LoadingTemplate)
        {
            ActiveExhibitionId = exhibition.ExhibitionId;
        }
    }

    private void FurnishTemplate(ExhibitionData exhibition, (ContentCatalog?, ContentCatalog?) catalogs)
    {
        // Loading the template emptied the scene, and the catalogs went with it.
        (Pool.ImageDownloadManager.RemoteCatalog, Pool.ObjDownloadManager.RemoteCatalog) = catalogs;
        try
        {
            // The template's ground has just replaced the one before, and takes the exhibition's texture.
            ImportGeneralSettings(exhibition);
            RequestGroundTexture();
            ImportContent(exhibition);
        }
        catch (Exception exception)
        {
            BadInput.LogIfFault("Furnishing the template", exception);
            ReportImportFailure(exception.Message);
            return;
        }

        DelayedImportPlayerPosition(exhibition, TemplateSettlingSeconds);
        CloseImport(success: true);
    }
}
