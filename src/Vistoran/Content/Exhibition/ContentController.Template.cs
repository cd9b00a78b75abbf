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
        (ImageDownloadManager images, ObjDownloadManager models) = (Pool.ImageDownloadManager, Pool.ObjDownloadManager);
        (ContentCatalog?, ContentCatalog?) catalogs = (images.RemoteCatalog, models.RemoteCatalog);
        ImportTemplateComponents(exhibition);
        Pool.TemplateController.LoadTemplate(template, () =>
        {
            // Loading the template emptied the scene, and the catalogs went with it.
            (images.RemoteCatalog, models.RemoteCatalog) = catalogs;

            // The template's ground has just replaced the one before, and takes the exhibition's texture.
            ImportGeneralSettings(exhibition);
            RequestGroundTexture();
            ImportContent(exhibition);
            DelayedImportPlayerPosition(exhibition, TemplateSettlingSeconds);
            OnImportFinished?.Invoke(true);
        });
        if (Pool.TemplateController.LoadingTemplate)
        {
            ActiveExhibitionId = exhibition.ExhibitionId;
        }
    }
}
