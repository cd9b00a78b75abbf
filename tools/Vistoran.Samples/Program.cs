/*
 * Runs the sample writers one after another on the folder given as the argument. Surfaces has to
 * come before LanternHouse, because Finishes reads the surface textures back from disk when it is
 * constructed.
 */
using System.ComponentModel;
using Vistoran.Samples;

if (args is not [string root])
{
    Console.Error.WriteLine("Writes the sample exhibitions. Usage: dotnet run --project tools/Vistoran.Samples -- samples");
    return 2;
}

var folder = new SampleFolder(root);
try
{
    Parallel.ForEach(Collection.All, work => work.Write(folder));
    Surfaces.Write(folder);
    Prints.Write(folder);
    Knot.Write(folder);
    Vessel.All.ToList().ForEach(vessel => vessel.Write(folder));
    Film.Write(folder);
    Sounds.WriteChimes(folder);
    Tour.All.ToList().ForEach(narration => Sounds.Write(folder, narration));
    new WeatherIndoors().Write(folder);
    SmallShows.Write(folder);
    LanternHouse.Write(folder);
    LanternShow.Write(folder);
    CatalogShow.Write(folder);
    return 0;
}
catch (Win32Exception exception)
{
    // Process.Start throws this when a program cannot be started. One that starts but ends with an
    // error code raises IOException in Tools.Run instead.
    Console.Error.WriteLine($"Making the samples needs ffmpeg and espeak-ng. {exception.Message}");
    return 1;
}
