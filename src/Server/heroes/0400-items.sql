-- An offer is an item too: buying it only changes its place, so the player gets exactly what was shown.
CREATE TABLE items (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id   INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    place       INTEGER NOT NULL,
    hero_id     INTEGER REFERENCES heroes ON DELETE SET NULL,
    code        INTEGER NOT NULL,
    name        TEXT NOT NULL,
    description TEXT NOT NULL,
    maker       TEXT NOT NULL,
    slot        INTEGER NOT NULL CHECK (slot BETWEEN 1 AND 6),
    level       INTEGER NOT NULL CHECK (level >= 1),
    grade       INTEGER NOT NULL CHECK (grade BETWEEN 1 AND 6),
    enhancement INTEGER NOT NULL CHECK (enhancement >= 0),
    options     TEXT NOT NULL,
    skills      TEXT NOT NULL,
    role        INTEGER NOT NULL CHECK (role BETWEEN 0 AND 5),
    price       INTEGER NOT NULL CHECK (price >= 0),
    currency    INTEGER NOT NULL,
    UNIQUE (hero_id, slot)
) STRICT;
CREATE INDEX items_by_player ON items (player_id, place);
