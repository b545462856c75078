/// <summary>The response of a metadata-event listener.</summary>
public class MetaDataResponse : Response<EventMetaData>
{
}
