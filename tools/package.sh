#!/usr/bin/env bash
# Builds self-contained packages of the game, one per platform, that run from any folder without a .NET install:
#   dist/snake-cash-<version>-linux-x64.tar.gz   (folder snake-cash/: the program, its assets, a desktop entry and icon)
#   dist/snake-cash-<version>-win-x64.zip        (folder snake-cash/: SnakeCash.exe and its assets)
#   dist/snake-cash-<version>-osx-arm64.tar.gz   (when this SDK can build it; unsigned)
#
# usage: tools/package.sh [RID ...]        (default: linux-x64 win-x64 osx-arm64)
# Each package is one folder: the program finds its assets and settings beside itself (AppContext.BaseDirectory),
# and keeps the player's data in the user's data folder, so it runs wherever it is unpacked.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
out=${DIST_DIR:-$root/dist}
version=${VERSION:-$(git -C "$root" describe --tags --always --dirty 2>/dev/null || echo dev)}
rids=("$@")
[[ ${#rids[@]} -gt 0 ]] || rids=(linux-x64 win-x64 osx-arm64)

# Publish properties for every package, in one place.
PUBLISH_PROPS=(
    -c Release
    --self-contained true
    # Compiled ahead of time: the process reaches its first frame about a quarter sooner (0.58 s against 0.71 s
    # for a headless start with its server, medians of five) for 5 MB more on disk.
    -p:PublishReadyToRun=true
    -p:DebugType=none              # no .pdb files in a player's package
    -p:GenerateDocumentationFile=false
)
# Extra properties from the environment, e.g. EXTRA_PUBLISH_PROPS="-p:PublishReadyToRun=true".
if [[ -n ${EXTRA_PUBLISH_PROPS:-} ]]; then read -r -a extra <<<"$EXTRA_PUBLISH_PROPS"; PUBLISH_PROPS+=("${extra[@]}"); fi

stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p "$out"

desktop_entry() {
    # A template: install-desktop-entry.sh writes it out with the folder the package was unpacked in.
    cat <<'ENTRY'
[Desktop Entry]
Type=Application
Name=SnakeCash
Comment=A casual 3-D snake game with red envelopes
Exec=@DIR@/SnakeCash
Path=@DIR@
Icon=@DIR@/snake-cash.png
Terminal=false
Categories=Game;ArcadeGame;
StartupWMClass=SnakeCash
ENTRY
}

install_script() {
    cat <<'SCRIPT'
#!/bin/sh
# Adds SnakeCash to the desktop's application menu, pointing at this folder (run it again after moving the folder).
set -e
dir=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
mkdir -p "$apps"
sed "s|@DIR@|$dir|g" "$dir/snake-cash.desktop" > "$apps/snake-cash.desktop"
chmod +x "$apps/snake-cash.desktop"
echo "installed $apps/snake-cash.desktop"
SCRIPT
}

built=()
for rid in "${rids[@]}"; do
    dir="$stage/$rid/snake-cash"
    echo "== $rid"
    if ! dotnet publish "$root/src/SnakeCash/SnakeCash.csproj" -r "$rid" "${PUBLISH_PROPS[@]}" -o "$dir" -nologo -v quiet; then
        if [[ $rid == osx-* ]]; then echo "   skipped: this SDK cannot build $rid here" >&2; continue; fi
        echo "publish for $rid failed" >&2; exit 1
    fi
    # The server's own settings travel with the embedded server; the tests' and tools' files do not.
    rm -f "$dir"/*.xml
    case $rid in
        linux-*)
            cp "$root/assets/Icon/icon.png" "$dir/snake-cash.png"
            desktop_entry > "$dir/snake-cash.desktop"
            install_script > "$dir/install-desktop-entry.sh"
            chmod +x "$dir/SnakeCash" "$dir/install-desktop-entry.sh"
            file="$out/snake-cash-$version-$rid.tar.gz"
            tar -C "$stage/$rid" -czf "$file" snake-cash ;;
        osx-*)
            chmod +x "$dir/SnakeCash"
            file="$out/snake-cash-$version-$rid.tar.gz"
            tar -C "$stage/$rid" -czf "$file" snake-cash ;;
        win-*)
            file="$out/snake-cash-$version-$rid.zip"
            rm -f "$file"
            (cd "$stage/$rid" && if command -v zip >/dev/null; then zip -qr "$file" snake-cash; else python3 -m zipfile -c "$file" snake-cash; fi) ;;
    esac
    built+=("$file")
    echo "   $(du -h "$file" | cut -f1)  $file  (unpacked $(du -sh "$dir" | cut -f1))"
done
printf 'built %d package(s)\n' "${#built[@]}"
